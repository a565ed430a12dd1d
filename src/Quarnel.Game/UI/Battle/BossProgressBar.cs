using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.UI.Common;

namespace Quarnel.Game.UI.Battle;

/// <summary>
/// The boss's hit points with its name and portrait; the boss calls <see cref="OnUpdateBossStatus"/> when it starts,
/// is hit and dies. Each hit leaves a fading flash of the width the gauge had.
/// </summary>
public sealed class BossProgressBar : Component
{
    public const float HitFadeSeconds = 0.5f;

    /// <summary>Set when the bar is created, cleared when it is destroyed.</summary>
    public static Action<EnemyBoss>? OnUpdateBossStatus;

    public Text? bossNameText;
    public GameObject? root;
    public RectTransform? gaugeBar;
    public RectTransform? gaugeBarBackground;
    public Image[] gaugeBarBackgroundsOnHit = [];
    public Image? portrait;

    private int hitIndex;
    private int shownNameIndex = int.MinValue;

    /// <summary>The boss-name text number of a boss in a chapter: bosses 101.. repeat every twelve chapters with new names.</summary>
    public static int NameIndex(int bossId, int chapter) => bossId - 100 + (12 * ((Math.Max(1, chapter) - 1) / 12));

    public void OnUpdate(EnemyBoss boss)
    {
        var p = Math.Clamp(boss.HpProportion, 0f, 1f);
        if (root is null)
        {
            return;
        }
        if (!(p > 0f))
        {
            root.SetActive(false);
            return;
        }
        root.SetActive(true);

        if (gaugeBarBackgroundsOnHit.Length > 0 && gaugeBar is not null)
        {
            var flash = gaugeBarBackgroundsOnHit[hitIndex];
            hitIndex = (hitIndex + 1) % gaugeBarBackgroundsOnHit.Length;
            flash.RectTransform.SizeDelta = gaugeBar.SizeDelta;
            flash.KillUiTweens();
            flash.Color = flash.Color.WithAlpha(1f);
            flash.AlphaTo(0f, HitFadeSeconds).SetEase(Ease.Linear).SetUnscaled();
        }
        if (gaugeBar is not null && gaugeBarBackground is not null)
        {
            gaugeBar.SizeDelta = gaugeBar.SizeDelta with { X = p * gaugeBarBackground.Size.X };
        }

        // The name changes only with the boss, so a hit formats nothing.
        var nameIndex = NameIndex(boss.Id, World.Data?.GetChapter() ?? 1);
        if (nameIndex != shownNameIndex && bossNameText is not null)
        {
            shownNameIndex = nameIndex;
            bossNameText.Value = Localization.Get(SafeFormat.Format("boss_name_{0}", nameIndex));
        }
        if (portrait is not null)
        {
            portrait.Sprite = ResourceManager.Instance.GetBossPortraitSprite(boss.Id - 100);
        }
    }

    protected override void Awake()
    {
        root?.SetActive(false);
        OnUpdateBossStatus = OnUpdate;
    }

    protected override void OnDestroy()
    {
        if (OnUpdateBossStatus == OnUpdate)
        {
            OnUpdateBossStatus = null;
        }
    }
}
