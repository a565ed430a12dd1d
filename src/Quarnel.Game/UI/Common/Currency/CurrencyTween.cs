using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.State;

namespace Quarnel.Game.UI.Common.Currency;

/// <summary>
/// One coin of the fly-in: it scatters from where a reward appeared, winds up, flies into its balance bar with a
/// clink, then shrinks and fades and goes back to the pool "fx". Positions are canvas points; everything runs on
/// real time.
/// </summary>
public sealed class CurrencyTween : Component
{
    public const string Template = "FXCurrencyGet";
    public const string PoolName = "fx";

    /// <summary>Canvas units per world unit: the 1,920-unit canvas seen as a view ten units tall.</summary>
    public const float UnitsPerWorldUnit = 192f;

    public Image? _icon;

    /// <summary>The pooled coin: an icon on an element anchored at the lower left of the effect root.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject(Template);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(88f, 88f);
        var icon = go.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        go.AddComponent<CurrencyTween>()._icon = icon;
        return go;
    }

    /// <summary>Starts the flight from <paramref name="start"/> to the target's position as it is now.</summary>
    public void InitTween(CurrencyType type, RectTransform target, Vector2 start, float delay)
    {
        var icon = _icon ?? throw new InvalidOperationException("the fly-in icon has no image");
        var loop = Loop;
        var me = Transform;
        icon.Color = new Engine.Rendering.Color(1f, 1f, 1f, 0f);
        loop.Tweens.KillTarget(icon);
        Fade(icon, 1f, 0.1f, delay, Ease.Linear);
        icon.Sprite = ResourceManager.Instance.GetCurrencySprite(type);

        me.KillTweens();
        me.LocalPosition = new Vector3(start, 0f);
        me.LocalScale = Vector3.One;

        var random = RandomSource.Current;
        var direction = new Vector2((float)((random.NextDouble() * 2) - 1), (float)((random.NextDouble() * 2) - 1));
        direction = direction.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(direction);
        var length = 0.4f + ((float)random.NextDouble() * 0.85f);
        var scattered = start + (direction * length * UnitsPerWorldUnit);
        me.LocalMoveTo(new Vector3(scattered, 0f), 0.25f).SetEase(Ease.InSine).SetDelay(delay).SetUnscaled();

        var goal = target.CanvasPosition;
        var away = scattered - goal;
        var back = away.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(away);
        me.LocalMoveTo(new Vector3(scattered + (back * 0.05f * UnitsPerWorldUnit), 0f), 0.15f).SetEase(Ease.Linear).SetDelay(delay + 0.45f).SetUnscaled();
        me.LocalMoveTo(new Vector3(goal, 0f), 0.6f).SetEase(Ease.InSine).SetDelay(delay + 0.6f).SetUnscaled()
            .OnComplete(static () => SoundManager.Instance.PlaySFX("sfx_coin"));

        me.ScaleTo(0.3f, 1f).SetEase(Ease.OutBack).SetDelay(delay + 1.3f).SetUnscaled();
        Fade(icon, 0f, 1f, delay + 1.3f, Ease.OutBack).OnComplete(ReturnToPool);
    }

    private ValueTween Fade(Image icon, float to, float seconds, float delay, Ease ease) =>
        // The landing fade eases out-back, which overshoots: alpha stays within 0..1.
        Loop.Tweens.To(GameObject, icon, static i => i.Color.A, static (i, a) => i.Color = i.Color.WithAlpha(Math.Clamp(a, 0f, 1f)), to, seconds)
            .SetEase(ease).SetDelay(delay).SetUnscaled().SetTarget(icon);

    private void ReturnToPool()
    {
        if (GameObject.ActiveInHierarchy)
        {
            Loop.Pools[PoolName].Despawn(GameObject);
        }
    }
}
