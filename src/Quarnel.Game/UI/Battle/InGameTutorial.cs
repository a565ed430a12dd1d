using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Routines;
using Quarnel.Engine.UI;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.State;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Widgets;

namespace Quarnel.Game.UI.Battle;

/// <summary>
/// Guides a new player through the first battle: moving, picking up, the gold goblin, the bonus pot and the altar.
/// At each step it freezes the field and waits for the player to act. Its flags are read by the level-up choice, the
/// bonus pot, the pause popup and the world, which records the first goblin, treasure and altar here.
/// </summary>
public sealed class InGameTutorial : Component
{
    public const string Counter = "tutorial_count";

    public static bool tutorialMode;

    /// <summary>0 none, 1 the first level-up choice is shown, 2 its cards are drawn.</summary>
    public static int firstLevelUp;

    /// <summary>0 none, 1 the first altar is out and waits for its tutorial step, 2 done.</summary>
    public static int firstAltarSpawned;
    public static Vector3 firstAltarPosition;
    public static int firstGoldGoblinSpawned;
    public static Vector3 firstGoldGoblinPosition;
    public static int firstBonusSpawned;
    public static Vector3 firstBonusPosition;

    public Text? missionObjective;
    public Canvas? uiCam;
    public GameObject? fieldBlocker;
    public RectTransform? outCircle;
    public SpeechBubble? bubbleNavigate;
    public SpeechBubble? bubblePoint;

    private readonly Func<bool> playerActed = static () => PlayerActed();

    /// <summary>The step the script waits in, for tests: 0 not running, 1 to 5 the steps, 6 done.</summary>
    public int Step { get; private set; }

    protected override void Start()
    {
        var counters = UserDataManager.Instance.GetGamePlayData();
        if (counters.HasKey(Counter) && counters.GetValue(Counter) != 0)
        {
            return;
        }
        counters.AddValue(Counter, 1);
        StartRoutine(Script());
    }

    protected override void OnDestroy() => tutorialMode = false;

    internal static void ResetStatics()
    {
        tutorialMode = false;
        firstLevelUp = 0;
        firstAltarSpawned = 0;
        firstAltarPosition = default;
        firstGoldGoblinSpawned = 0;
        firstGoldGoblinPosition = default;
        firstBonusSpawned = 0;
        firstBonusPosition = default;
    }

    /// <summary>A touch clears the input's flag; on a desktop a move key counts as acting too.</summary>
    private static bool PlayerActed()
    {
        if (InputController._tutorial && Engine.Core.GameLoop.Current is { } loop && (loop.Input.Horizontal != 0f || loop.Input.Vertical != 0f))
        {
            InputController._tutorial = false;
        }
        return !InputController._tutorial;
    }

    private IEnumerator<Wait> Script()
    {
        tutorialMode = true;
        yield return Wait.Seconds(2);
        if ((World.Data?.GetChapter() ?? 1) > 1)
        {
            // Only the first chapter is taught; the rest of the battle plays as usual.
            tutorialMode = false;
            yield break;
        }

        Step = 1;
        Pause();
        fieldBlocker?.SetActive(true);
        if (outCircle is not null)
        {
            outCircle.AnchoredPosition = new Vector2(540f, 520f);
            outCircle.GameObject.SetActive(true);
            PlaceAt(bubbleNavigate, outCircle.CanvasPosition + new Vector2(0f, 1.2f * 256f));
        }
        bubbleNavigate?.Show(Localization.Get("ingame_tutorial_navi"));
        if (Item.First() is { } item && bubblePoint is not null)
        {
            PlaceAt(bubblePoint, ToCanvas(item.Transform.Position, 0.5f));
            if (Rect(bubblePoint) is { } point)
            {
                var at = point.AnchoredPosition;
                point.AnchoredPosition = new Vector2(Math.Clamp(at.X, -380f, 380f), Math.Clamp(at.Y, -800f, 800f));
            }
            bubblePoint.Show(Localization.Get("ingame_tutorial_point"));
        }
        yield return Wait.Until(playerActed);

        Step = 2;
        TimeScale.Resume();
        InputController._tutorial = false;
        fieldBlocker?.SetActive(false);
        bubbleNavigate?.Hide();
        bubblePoint?.Hide();
        ShowMission();
        yield return Wait.Until(static () => firstGoldGoblinSpawned == 1);

        Step = 3;
        yield return Point("ingame_tutorial_goblin", firstGoldGoblinPosition, 0.5f);

        Step = 4;
        yield return Wait.Until(static () => firstBonusSpawned == 1
            && (Vector2.Distance(Planar(World.GetHeroPosition()), Planar(firstBonusPosition)) <= 3f || PopupUpgradeBonus.Opened > 0));
        yield return Point("ingame_tutorial_bonus", firstBonusPosition, 0.4f);

        Step = 5;
        yield return Wait.Until(static () => firstAltarSpawned == 1);
        yield return Wait.Seconds(1);
        firstAltarSpawned = 2;
        yield return Point("ingame_tutorial_altar", firstAltarPosition, 0.5f);
        tutorialMode = false;
        Step = 6;
    }

    /// <summary>Freezes the field, points the bubble at a place and waits for the player, then lets the battle go on.</summary>
    private IEnumerator<Wait> PointAt(string key, Vector3 world, float up)
    {
        Pause();
        fieldBlocker?.SetActive(true);
        if (bubbleNavigate is not null)
        {
            PlaceAt(bubbleNavigate, ToCanvas(world, up));
            bubbleNavigate.Show(Localization.Get(key));
        }
        yield return Wait.Until(playerActed);
        Resume();
    }

    private Wait Point(string key, Vector3 world, float up) => Wait.For(StartRoutine(PointAt(key, world, up)));

    private static void Pause()
    {
        TimeScale.Set(0f);
        InputController._tutorial = true;
    }

    private void Resume()
    {
        TimeScale.Resume();
        bubbleNavigate?.Hide();
        fieldBlocker?.SetActive(false);
    }

    private void ShowMission()
    {
        if (missionObjective is null)
        {
            return;
        }
        missionObjective.Value = Localization.Get("ingame_tutorial_mission");
        missionObjective.GameObject.SetActive(true);
        missionObjective.KillUiTweens();
        missionObjective.Color = missionObjective.Color.WithAlpha(0f);
        Loop.Tweens.Sequence(missionObjective.GameObject)
            .Insert(2.0, missionObjective.AlphaTo(1f, 0.5f))
            .Insert(7.0, missionObjective.AlphaTo(0f, 0.5f))
            .AppendCallback(() => missionObjective.GameObject.SetActive(false));
    }

    /// <summary>A world point a little above a thing, on the interface canvas.</summary>
    private Vector2 ToCanvas(Vector3 world, float up)
    {
        var screen = RenderWorld.Of(Loop).View().WorldToScreen(new Vector2(world.X, world.Y + up));
        return uiCam?.ScreenToCanvas(screen) ?? Vector2.Zero;
    }

    /// <summary>Puts a bubble's root at a canvas point.</summary>
    private static void PlaceAt(SpeechBubble? bubble, Vector2 canvasPoint)
    {
        if (Rect(bubble) is { } root)
        {
            root.CanvasPosition = canvasPoint;
        }
    }

    private static RectTransform? Rect(SpeechBubble? bubble) => bubble?.root?.GetComponent<RectTransform>();

    private static Vector2 Planar(Vector3 v) => new(v.X, v.Y);
}
