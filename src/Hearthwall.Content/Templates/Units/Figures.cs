/*
 * Builds the state machines that animate walking figures and gives entities the animators that run
 * them. AddExtra also adds the model and asks for a machine without attack behaviour, while
 * Animate leaves the model to its caller and asks for one with UnitAttack. Both go through
 * MachineFor, which builds a machine on first request and then shares it.
 */
namespace Hearthwall.Content.Templates;

/// <summary>The animated body of anything that walks, with or without the rules behind it.</summary>
public static class Figures
{
    private const float QuickFade = 0.1f;
    private const float SlowFade = 0.18f;

    private static Dictionary<(string Clips, bool IsPaced), StateMachine> machines = [];

    /// <summary>A figure for show. Its <see cref="AnimatorParameters"/> set it walking and working.</summary>
    public static Animator AddExtra(Entity root, string model, string clips)
    {
        root.AddModel(model);
        return root.Add(new Animator(MachineFor(clips, isPaced: false)));
    }

    /// <summary>The animator of a unit: its attacks keep pace with its cooldown, and their events reach the rules.</summary>
    internal static void Animate(Entity root, string clips)
    {
        root.Add(new Animator(MachineFor(clips, isPaced: true)));
        root.Add<AnimatorTransporter>();
    }

    private static StateMachine MachineFor(string clips, bool isPaced)
    {
        // Pacing is part of the key, or a show figure could be handed a machine that carries
        // UnitAttack. Units with the same clips share that one UnitAttack, so it cannot hold
        // anything that belongs to a single unit.
        if (!machines.TryGetValue((clips, isPaced), out var machine))
        {
            machines[(clips, isPaced)] = machine = BuildMachine(ClipSet.Find(clips), isPaced ? new UnitAttack() : null);
        }

        return machine;
    }

    private static StateMachine BuildMachine(ClipSet clips, StateBehaviour? onAttack)
    {
        var idle = new AnimationState("Idle", clips["Idle"]);
        var machine = new StateMachine(idle);
        var run = new AnimationState("Run", clips["Run"])
        {
            SpeedMultiplier = machine.AddFloat(AnimatorParameters.MoveSpeed, 1),
        };
        var attack = new AnimationState("Attack", clips["Attack"])
        {
            SpeedMultiplier = machine.AddFloat(AnimatorParameters.AttackSpeed, 1),
            Behaviour = onAttack,
        };
        // Nothing leads on from this state, so the dead stay in it.
        var dead = new AnimationState("Die", clips["Die"]);

        var isRun = machine.AddBool(AnimatorParameters.IsRunning);
        var isAttack = machine.AddBool(AnimatorParameters.IsAttacking);
        var die = machine.AddTrigger(AnimatorParameters.Die);
        idle.LeadsTo(dead, die, true, QuickFade)
            .LeadsTo(attack, isAttack, true, QuickFade)
            .LeadsTo(run, isRun, true, QuickFade);
        run.LeadsTo(dead, die, true, QuickFade)
            .LeadsTo(attack, isAttack, true, QuickFade)
            .LeadsTo(idle, isRun, false, SlowFade);
        // There is no way straight to run: a unit that stops attacking with IsRunning set passes
        // through idle first.
        attack.LeadsTo(dead, die, true, QuickFade)
            .LeadsTo(idle, isAttack, false, SlowFade);
        return machine;
    }
}
