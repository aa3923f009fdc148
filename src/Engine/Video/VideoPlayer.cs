using Engine.Drawing;
using Engine.UI;

namespace Engine.Video;

/// <summary>
/// Shows the frames of a clip on a raw image, in unscaled time and without sound. It needs <c>ffmpeg</c> on the PATH. A
/// clip that can't be played is one line in the log, and the player stays dark.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private static readonly AppLocal<HashSet<string>> Reported = new(() => []);

    private VideoDecoder? _decoder;
    private Texture? _shown;
    private double _untilNextFrame;

    public delegate void PlayerHandler(VideoPlayer source);

    /// <summary>The first frame is ready, and is on the target.</summary>
    public event PlayerHandler? Prepared;

    /// <summary>The path of a file, or an http or https address. It is read when preparing begins.</summary>
    [Serialized]
    public string Url { get; set; } = "";

    /// <summary>Read when preparing begins.</summary>
    [Serialized]
    public bool IsLooping { get; set; }

    /// <summary>Whether it starts by itself in its first frame, if it has a clip by then.</summary>
    [Serialized]
    public bool PlayOnAwake { get; set; } = true;

    [Serialized]
    public RawImage? Target { get; set; }

    public bool IsPrepared { get; private set; }

    /// <summary>True from <see cref="Play"/> until it is stopped, fails, or reaches the end without looping.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How many frames have been shown since preparing began.</summary>
    public long Frame { get; private set; }

    /// <summary>The program that decodes.</summary>
    internal string Program { get; set; } = "ffmpeg";

    public void Prepare()
    {
        if (_decoder is null)
        {
            (Frame, _untilNextFrame) = (0, 0);
            _decoder = new VideoDecoder(Program, Url, IsLooping);
        }
    }

    /// <summary>Prepares first if need be.</summary>
    public void Play()
    {
        Prepare();
        IsPlaying = true;
    }

    /// <summary>Ends the decoding and clears the target. Playing again starts from the beginning.</summary>
    public void Stop()
    {
        EndDecoding();
        Show(null);
    }

    protected override void Start()
    {
        if (PlayOnAwake && Url.Length > 0)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (_decoder is not { } decoder || (IsPrepared && !IsPlaying))
        {
            return;
        }

        // After a slow frame it catches up by the few frames that are decoded ahead, and no further.
        _untilNextFrame = IsPrepared
            ? Math.Max(_untilNextFrame - GameTime.UnscaledDelta, -VideoDecoder.SecondsAhead)
            : 0;
        while (_untilNextFrame <= 0 && decoder.TakeFrame() is { } frame)
        {
            Show(frame);
            Frame++;
            _untilNextFrame += VideoDecoder.FrameSeconds;
        }

        if (!IsPrepared && Frame > 0)
        {
            IsPrepared = true;
            Prepared?.Invoke(this);
        }
        else if (decoder.IsExhausted)
        {
            if (decoder.Problem is { } problem && Reported.Value.Add(Url))
            {
                EngineLog.Error($"The video {Url} can't be played: {problem}");
            }

            EndDecoding();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void EndDecoding()
    {
        _decoder?.Dispose();
        _decoder = null;
        IsPrepared = IsPlaying = false;
    }

    private void Show(Texture? frame)
    {
        if (Target is not null && (frame is not null || Target.Texture == _shown))
        {
            Target.Texture = frame;
        }

        _shown?.DestroyNow();
        _shown = frame;
    }
}
