using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Battle.World.Heroes;

/// <summary>The two bars under the hero: hit points and the weapon gauge, each a fill from 0 to 1.</summary>
public sealed class HeroStatus : Component
{
    public SpriteRenderer? _hpRenderer;
    public SpriteRenderer? _mpRenderer;
    public float hpFill = 1f;
    public float mpFill;
    public float barWidth = 0.8f;

    public void UpdateStatus(float hp, float second)
    {
        hpFill = Math.Clamp(hp, 0f, 1f);
        mpFill = Math.Clamp(second, 0f, 1f);
        SetFill(_hpRenderer, hpFill);
        SetFill(_mpRenderer, mpFill);
    }

    // A bar is a left-pivoted sprite stretched to its fill.
    private void SetFill(SpriteRenderer? bar, float fill)
    {
        if (bar != null)
        {
            var scale = bar.Transform.LocalScale;
            bar.Transform.LocalScale = scale with { X = barWidth * fill };
        }
    }
}
