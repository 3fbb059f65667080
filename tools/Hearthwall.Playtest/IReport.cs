namespace Hearthwall.Playtest;

/// <summary>What a verb found. Its properties are printed; whether it is sound decides the exit code.</summary>
public interface IReport
{
    bool IsSound();
}
