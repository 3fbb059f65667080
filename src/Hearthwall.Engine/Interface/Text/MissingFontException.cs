namespace Hearthwall.Engine.Interface;

/// <summary>The system has no font that can draw Chinese.</summary>
public sealed class MissingFontException() : Exception(
    "No Chinese font was found. Install one and start the game again: "
    + "'sudo apt install fonts-noto-cjk' on Debian or Ubuntu, "
    + "'sudo dnf install google-noto-sans-cjk-fonts' on Fedora, 'sudo pacman -S noto-fonts-cjk' on Arch.\n"
    + "未找到中文字体，请安装中文字体（例如 fonts-noto-cjk）后重新启动游戏。");
