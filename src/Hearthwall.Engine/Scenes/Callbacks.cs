namespace Hearthwall.Engine.Scenes;

/// <summary>The optional callbacks that a component class overrides, so that the loop visits no one in vain.</summary>
[Flags]
internal enum Callbacks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    Moved = 4,
    TriggerEnterOrExit = 8,
    TriggerStay = 16,
    AnyTrigger = TriggerEnterOrExit | TriggerStay,
}
