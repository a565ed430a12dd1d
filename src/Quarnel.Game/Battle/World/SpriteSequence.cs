/*
 * Plays an array of frames on a SpriteRenderer through one routine that runs while the component
 * is active. SetSprites and OnEnable both go through Reset, which stops the old routine before it
 * starts a new one, so two routines do not advance the same index. The routine reads the public
 * fields again at each step, so a change to pace, lock, loop or stop takes effect at the next step
 * without a restart. After each step UpdateSprite hands the shown sprite on to the overlays.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Routines;

namespace Quarnel.Game.Battle.World;

/// <summary>
/// Steps a character through its frames at a fixed pace (a frame lasts speed × acc × 0.03 s of game time),
/// looping or holding the last frame, optionally locked or playing only its stop frames, and keeps its overlay
/// renderers on the same frame and facing.
/// </summary>
public sealed class SpriteSequence : Component
{
    public Sprite[]? sprites;
    public int[] stopFrames = [];
    public bool locked;
    public bool loop = true;
    public bool stop;
    public float speed = 30f;
    public float acc = 1f;
    public SpriteRenderer? mainRenderer;
    public SpriteRenderer? _flashSpriteRenderer;
    public readonly List<SpriteRenderer> mirrors = [];
    private int index;
    private bool flip;
    private RoutineHandle frameRoutine;

    public float Speed => speed * acc;

    /// <summary>
    /// Grows with speed: the defaults give 30 × 1 × 0.03 = 0.9 s a frame, and a lower speed value
    /// plays faster.
    /// </summary>
    public float FrameTime => speed * acc * 0.03f;

    public int Index => index;

    public void SetSprites(Sprite[]? frames, bool looping)
    {
        sprites = frames;
        loop = looping;
        Reset();
    }

    public void Reset()
    {
        // SetSprites comes through here too, so a caller that wants another acc must set it after
        // the new frames.
        acc = 1f;
        mainRenderer ??= GetComponent<SpriteRenderer>();
        frameRoutine.Stop();
        index = 0;
        // An inactive object starts no routine here; OnEnable calls Reset again once it is
        // enabled.
        if (GameObject.Loop != null && IsActiveAndEnabled)
        {
            frameRoutine = StartRoutine(FrameRoutine());
        }
    }

    public void SetLocked(bool value) => locked = value;

    public void SetLoop(bool value) => loop = value;

    public void SetStop(bool value) => stop = value;

    public void SetFlip(bool value)
    {
        flip = value;
        if (mainRenderer != null)
        {
            mainRenderer.FlipX = value;
        }
        if (_flashSpriteRenderer != null)
        {
            _flashSpriteRenderer.FlipX = value;
        }
        foreach (var mirror in mirrors)
        {
            mirror.FlipX = value;
        }
    }

    /// <summary>Shows a sprite at once; the frame routine may overwrite it at its next step.</summary>
    public void UpdateForceSprite(Sprite? sprite)
    {
        if (mainRenderer != null)
        {
            mainRenderer.Sprite = sprite;
        }
        UpdateSprite();
    }

    public void AddFlash(SpriteRenderer renderer)
    {
        if (mirrors.Contains(renderer))
        {
            return;
        }
        mirrors.Add(renderer);
        // SetFlip reaches registered mirrors only, so a newcomer takes the present facing here;
        // its sprite follows at the next UpdateSprite.
        renderer.FlipX = flip;
    }

    public void RemoveFlash(SpriteRenderer renderer) => mirrors.Remove(renderer);

    /// <summary>Copies the main renderer's sprite to the flash and every active mirror.</summary>
    public void UpdateSprite()
    {
        var sprite = mainRenderer?.Sprite;
        if (_flashSpriteRenderer != null && _flashSpriteRenderer.GameObject.ActiveInHierarchy)
        {
            _flashSpriteRenderer.Sprite = sprite;
        }
        foreach (var mirror in mirrors)
        {
            if (mirror.GameObject.ActiveInHierarchy)
            {
                mirror.Sprite = sprite;
            }
        }
    }

    protected override void OnEnable() => Reset();

    private IEnumerator<Wait> FrameRoutine()
    {
        mainRenderer ??= GetComponent<SpriteRenderer>();
        while (true)
        {
            while (sprites == null || sprites.Length == 0)
            {
                yield return Wait.Until(() => sprites is { Length: > 0 });
            }
            // A pace of zero or below parks the routine, which freezes the current frame until
            // speed and acc are positive again.
            while (FrameTime <= 0f)
            {
                yield return Wait.Until(() => FrameTime > 0f);
            }
            var frames = sprites;
            // A lock holds the index but the frame is still drawn at each step, which overwrites a
            // forced sprite.
            if (!locked)
            {
                index++;
                if (index >= frames.Length)
                {
                    index = loop ? 0 : frames.Length - 1;
                }
            }
            Sprite shown;
            if (stop && stopFrames.Length > 0)
            {
                // Here index counts positions in stopFrames, and it wraps even when loop is off:
                // with stop frames 2 and 5, index 0 shows frame 2, 1 shows 5, and 2 goes back to
                // 0.
                if (index >= stopFrames.Length)
                {
                    index = 0;
                }
                shown = frames[Math.Clamp(stopFrames[index], 0, frames.Length - 1)];
            }
            else
            {
                shown = frames[Math.Min(index, frames.Length - 1)];
            }
            if (mainRenderer != null)
            {
                mainRenderer.Sprite = shown;
            }
            UpdateSprite();
            yield return Wait.Seconds(FrameTime);
        }
    }
}
