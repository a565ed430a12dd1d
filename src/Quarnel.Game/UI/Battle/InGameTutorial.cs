using System.Numerics;
using Quarnel.Engine.Objects;

namespace Quarnel.Game.UI.Battle;

/// <summary>The first battle's tutorial; its flags record the first altar, gold goblin and treasure for its pointer.</summary>
public sealed class InGameTutorial : Component
{
    public static bool tutorialMode;
    public static int firstLevelUp;

    /// <summary>0 none, 1 the first altar is out and waits for its tutorial step, 2 done.</summary>
    public static int firstAltarSpawned;
    public static Vector3 firstAltarPosition;
    public static int firstGoldGoblinSpawned;
    public static Vector3 firstGoldGoblinPosition;
    public static int firstBonusSpawned;
    public static Vector3 firstBonusPosition;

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
}
