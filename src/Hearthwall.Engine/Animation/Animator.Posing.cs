namespace Hearthwall.Engine.Animation;

// What is seen of the playing: the pose, faded from the state before.
public sealed partial class Animator : IPoseSource
{
    private static int animatorsMade;

    /// <summary>Keeps a crowd from breathing and marching in step.</summary>
    private readonly float stagger = (float)Scatter.Evenly(animatorsMade++);

    private Poser? poser;
    private Matrix4x4[]? pose;
    private (AnimationClip Clip, float At)? fadingOut;
    private float fadeSeconds;
    private float fadeLeft;

    /// <summary>A clip with events is shown exactly as played, so that a blow lands when it is seen to.</summary>
    private float ShownProgress => IsInPlainLoop ? (progress + stagger) % 1 : progress;

    public Matrix4x4[] Pose(Model model)
    {
        MakeUpRest(Clock.ExactNow);
        if (poser?.Model != model)
        {
            poser = new Poser(model);
            pose = null;
        }

        return pose ??= Blend(poser);
    }

    private Matrix4x4[] Blend(Poser mixer)
    {
        var share = 1f;
        if (fadeLeft > 0 && fadingOut is var (clip, at))
        {
            share -= fadeLeft / fadeSeconds;
            mixer.Mix(clip, at, 1 - share);
        }

        mixer.Mix(state.Clip, ShownProgress, share);
        return mixer.Finish();
    }

    private void BeginFade(float seconds)
    {
        // A state that is left before it has half faded in is not what the eye last saw.
        if (fadeLeft <= fadeSeconds / 2)
        {
            fadingOut = (state.Clip, ShownProgress);
        }

        fadeSeconds = fadeLeft = seconds;
    }

    private void AdoptModels()
    {
        Adopt(Entity);
        foreach (var child in Entity.Children)
        {
            Adopt(child);
        }
    }

    private void Adopt(Entity holder) => holder.Get<ModelRenderer>()?.PoseSource = this;
}
