using SDL;
using static SDL.SDL3;

namespace Hearthwall.Desktop.Sound;

/// <summary>
/// Plays a mixer through the default audio device. A thread of its own keeps a short queue filled, so a slow frame
/// leaves no gap; SDL's thread drains it and runs no managed code, so a garbage collection leaves none either.
/// </summary>
public sealed unsafe class Speaker : IDisposable
{
    private const int ShortestQueueFrames = Stereo.SampleRate * 55 / 1000;
    private const int LongestQueueFrames = Stereo.SampleRate * 140 / 1000;
    private const int RestMilliseconds = 4;

    private readonly Mixer mixer;
    private readonly Thread? feeder;
    private volatile bool isClosing;
    private int queueFrames = ShortestQueueFrames;

    /// <summary>SDL must outlive the speaker. With no device it stays silent, and the game does not notice.</summary>
    public Speaker(Mixer mixer)
    {
        this.mixer = mixer;
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "512");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            ReportSilence();
            return;
        }

        feeder = new Thread(Run) { Name = "Sound", IsBackground = true };
        feeder.Start();
    }

    public void Dispose()
    {
        isClosing = true;
        feeder?.Join();
    }

    private static void ReportSilence() => Console.WriteLine($"Playing without sound: {SDL_GetError()}");

    /// <summary>The device takes a whole buffer at a time, and may have a larger one than was asked for.</summary>
    private static int LeastQueueFor(SDL_AudioStream* stream)
    {
        SDL_AudioSpec format;
        int bufferFrames;
        return SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &format, &bufferFrames)
            ? 2 * bufferFrames * Stereo.SampleRate / format.freq
            : 0;
    }

    private void Run()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Stereo.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream == null)
        {
            ReportSilence();
            return;
        }

        SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_HIGH);
        SDL_ResumeAudioStreamDevice(stream);
        Feed(stream);
        SDL_DestroyAudioStream(stream);
    }

    /// <summary>
    /// When the device is unplugged SDL moves the stream to the next one, or goes on draining it unheard.
    /// </summary>
    private void Feed(SDL_AudioStream* stream)
    {
        var block = stackalloc Vector2[Mixer.BlockFrames];
        for (var isUnderWay = false; !isClosing; isUnderWay = true)
        {
            var queuedFrames = SDL_GetAudioStreamQueued(stream) / sizeof(Vector2);
            if (isUnderWay && queuedFrames < ShortestQueueFrames / 3)
            {
                // This thread was kept waiting too long. On so busy a computer a little more lag is better than gaps.
                queueFrames = Math.Min(queueFrames * 3 / 2, LongestQueueFrames);
            }

            var wanted = Math.Max(queueFrames, LeastQueueFor(stream)) - queuedFrames;
            for (; wanted > 0; wanted -= Mixer.BlockFrames)
            {
                mixer.Mix(new Span<Vector2>(block, Mixer.BlockFrames));
                if (!SDL_PutAudioStreamData(stream, (nint)block, Mixer.BlockFrames * sizeof(Vector2)))
                {
                    ReportSilence();
                    return;
                }
            }

            Thread.Sleep(RestMilliseconds);
        }
    }
}
