using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tweens;

/// <summary>What any tween handle reads and how it is stopped.</summary>
public static class TweenState
{
    extension<T>(T tween)
        where T : struct, ITween
    {
        /// <summary>The object whose destruction or return to its pool kills the tween.</summary>
        public GameObject? Owner => tween.Handle.Node?.Owner;

        /// <summary>What the tween changes, for killing by target.</summary>
        public object? Target => tween.Handle.Node?.Target;

        /// <summary>A free key for killing a group of tweens at once.</summary>
        public object? Id => tween.Handle.Node?.Id;

        /// <summary>Seconds of one loop, without the delay.</summary>
        public double Duration => tween.Handle.Known?.Duration ?? 0;

        public double Delay => tween.Handle.Known?.Delay ?? 0;

        /// <summary>Number of loops; -1 loops for ever.</summary>
        public int Loops => tween.Handle.Known?.Loops ?? 1;

        public LoopType LoopType => tween.Handle.Known?.LoopType ?? LoopType.Restart;

        public Ease Ease => tween.Handle.Known?.Ease ?? Ease.OutQuad;

        /// <summary>Runs on real time, so a time scale of 0 does not stop it.</summary>
        public bool IsUnscaled => tween.Handle.Known?.IsUnscaled ?? false;

        public bool IsComplete => tween.Handle.Known?.IsComplete ?? false;

        /// <summary>Killed before completing; also true once the tween's slot has been reused.</summary>
        public bool IsKilled => tween.Handle.Known?.IsKilled ?? tween.Handle.IsRecycled;

        /// <summary>Neither complete nor killed.</summary>
        public bool IsActive => tween.Handle.Node?.IsActive ?? false;

        /// <summary>Seconds since the tween started, delay included.</summary>
        public double Elapsed => tween.Handle.Known?.Elapsed ?? 0;

        /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and completes first.</summary>
        public void Kill(bool complete = false) => tween.Handle.Node?.Kill(complete);

        /// <summary>Jumps to the end and completes.</summary>
        public void Complete() => tween.Handle.Node?.Kill(complete: true);
    }
}
