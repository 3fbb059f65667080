/*
 * Edits a working copy of one production number. Init looks up the target for the given type and
 * loads its number, AddNum changes only the copy, and Confirm writes it to the game, has the jobs
 * checked again and opens the resource's detail panel. Until Confirm runs, the game's number is
 * untouched.
 */
namespace Hearthwall.Game;

/// <summary>The editor of one production target of one resource.</summary>
public sealed class NumModifyPanel : Component
{
    public int num;
    public Label title = null!;
    public Label description = null!;
    public Label numText = null!;
    public ResDetailNumType nowNumType;
    public ResType nowResType;

    private static GameManager Game => GameManager.Instance;

    public void Init(ResDetailNumType numType, ResType resType)
    {
        nowNumType = numType;
        nowResType = resType;
        // A type that Describe does not know is only logged: the texts and num keep what they held
        // before.
        if (Describe(numType) is { } target)
        {
            title.Text = target.Title;
            description.Text = target.Description;
            num = target.Numbers[resType];
        }
        else
        {
            Log.Info("NumModifyPanel  未知类型");
        }

        numText.Text = num.ToString();
    }

    public void AddNum(int addon)
    {
        // The number stops at 0, so 3 with an addon of -10 gives 0.
        num = Math.Max(0, num + addon);
        numText.Text = num.ToString();
    }

    public void Confirm()
    {
        if (Describe(nowNumType) is { } target)
        {
            target.Numbers[nowResType] = num;
        }

        // This comes after the new number is stored, so that the lift can work from it.
        if (nowNumType == ResDetailNumType.MissionNum)
        {
            Game.LiftTargetToMission(nowResType);
        }

        // A lower reserve or a new target can be just what an idle worker was waiting for.
        Game.CheckJobs(false);
        CanvasController.Instance.SetResDetailPanelActive(true, nowResType);
    }

    /// <summary>
    /// Maps a type to the dictionary that holds its numbers; Init reads through it and Confirm
    /// writes through it.
    /// </summary>
    private static Target? Describe(ResDetailNumType numType) => numType switch
    {
        ResDetailNumType.MaxNum => new(Game.resMaxNum, "持续生产目标", "工人将会自动开展生产，直到达成目标"),
        ResDetailNumType.MinNum => new(Game.resMinNum, "备用库存数量", "自动生产不会使库存低于此数量"),
        ResDetailNumType.FullTimeWorker => new(Game.resFullTimeWorker, "专职工人", "专职工人将只会生产这种资源"),
        ResDetailNumType.MissionNum => new(Game.resMissionNum, "临时生产目标", "一次性的生产任务，工人将会立即全力完成"),
        _ => null,
    };

    private sealed record Target(IDictionary<ResType, int> Numbers, string Title, string Description);
}
