using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// Steps the sprite of a <see cref="SpriteRenderer"/> on the same object through frames at a fixed
/// pace of scaled time; loops, or holds the last frame.
/// </summary>
public sealed class SpriteAnimator : Component
{
    private Sprite[] frames = [];
    private SpriteRenderer? target;
    private double elapsed;

    /// <summary>Seconds each frame shows; 0 or less holds the current frame.</summary>
    public float FrameTime { get; set; } = 0.1f;

    public bool Looping { get; set; } = true;

    public bool Playing { get; set; } = true;

    public int FrameIndex { get; private set; }

    public int FrameCount => frames.Length;

    /// <summary>Replaces the frames and restarts from the first.</summary>
    public void Play(Sprite[] newFrames, float frameTime, bool loop = true)
    {
        frames = newFrames;
        FrameTime = frameTime;
        Looping = loop;
        Playing = true;
        elapsed = 0;
        FrameIndex = 0;
        Show();
    }

    protected internal override void Awake() => target = GetComponent<SpriteRenderer>();

    protected internal override void Update()
    {
        if (!Playing || frames.Length == 0 || FrameTime <= 0f)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        int steps = (int)(elapsed / FrameTime);
        if (steps == 0)
        {
            return;
        }

        elapsed -= steps * (double)FrameTime;
        int next = FrameIndex + steps;
        FrameIndex = Looping ? next % frames.Length : Math.Min(next, frames.Length - 1);
        Show();
    }

    private void Show()
    {
        target ??= GetComponent<SpriteRenderer>();
        if (target != null && frames.Length > 0)
        {
            target.Sprite = frames[FrameIndex];
        }
    }
}
