/*
 * Checks where an animated model's pieces end up, by following one point, Hand, through the pose
 * of the Arm piece. The constructor puts two models with different shoulder heights under one
 * animated figure, shows only the plain one, and sets the bool that starts a half-second fade from
 * Rest to Reach. Each test then advances the animator itself and reads the pose through HandOf.
 */
using static Hearthwall.Engine.Tests.Near;

namespace Hearthwall.Engine.Tests.Animation;

public sealed class PosingTests : EngineTest
{
    /// <summary>
    /// Reach moves the whole figure, its Body and its Arm, so that the results show each part added
    /// up. It also turns a Tail, which neither model has.
    /// </summary>
    private const string Clips = """
        clip Rest 1 loop
        clip Reach 1 once
          All  move 0: 0 0 10
          Body move 0: 4 0 0
          Arm  turn 0: 90 0 0
          Tail turn 0: 45 0 0
        """;

    private static readonly Vector3 Hand = new(0, 3, 0);

    private readonly Entity figure;
    private readonly ModelRenderer plain;
    private readonly ModelRenderer armoured;
    private readonly Animator animator;

    public PosingTests()
    {
        var clips = ClipSet.Parse("test.anim", Clips);
        var (rest, reach) = (new AnimationState("Rest", clips["Rest"]), new AnimationState("Reach", clips["Reach"]));
        var machine = new StateMachine(rest);
        rest.LeadsTo(reach, machine.AddBool("reaching"), true, fadeSeconds: 0.5f);

        figure = Entity.Create("Figure");
        plain = AddModel(shoulderHeight: 2);
        armoured = AddModel(shoulderHeight: 1);
        armoured.Entity.SetActive(false);
        animator = figure.Add(new Animator(machine));
        Step();
        animator.SetBool("reaching", true);
    }

    [Fact]
    public void A_piece_turns_about_its_pivot_and_follows_its_parents_on_whichever_model_is_shown()
    {
        animator.Advance(1);
        // The hand is 1 above the shoulder at height 2; the quarter turn lays that 1 along z,
        // giving (0, 2, 1), and Body and All add 4 in x and 10 in z.
        AssertNear(new Vector3(4, 2, 11), HandOf(plain));

        plain.Entity.SetActive(false);
        armoured.Entity.SetActive(true);
        // No Advance comes between, so the newly shown model must take up the current pose by
        // itself. Its shoulder is at 1, so the arm's reach is 2.
        AssertNear(new Vector3(4, 1, 12), HandOf(armoured));
    }

    [Fact]
    public void Halfway_through_a_fade_the_pose_is_halfway_between_the_clips()
    {
        animator.Advance(0.25f);

        var half = MathF.Sqrt(0.5f);
        // The moves are halved to 2 and 5, and the turn to 45 degrees, which splits the arm's
        // length of 1 into equal parts of 0.707.
        AssertNear(new Vector3(2, 2 + half, 5 + half), HandOf(plain));
    }

    [Fact]
    public void Playing_and_posing_do_not_allocate()
    {
        HandOf(plain);

        Assert.Equal(0, FewestBytesAllocated(() =>
        {
            for (var frame = 0; frame < 100; frame++)
            {
                animator.SetBool("reaching", true);
                animator.Advance(FrameSeconds);
                HandOf(plain);
            }
        }, rounds: 3));
    }

    private static Vector3 HandOf(ModelRenderer renderer) => Vector3.Transform(Hand, renderer.PiecePoses![1]);

    private ModelRenderer AddModel(float shoulderHeight)
    {
        var stick = new Mesh([new MeshVertex(Hand, Vector3.UnitY, 0)]);
        ModelPiece[] pieces = [new("Body", -1, Vector3.Zero, stick), new("Arm", 0, new(0, shoulderHeight, 0), stick)];
        return Entity.Create("Model", figure).Add(new ModelRenderer { Model = new Model(pieces) });
    }
}
