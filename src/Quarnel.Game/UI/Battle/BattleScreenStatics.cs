namespace Quarnel.Game.UI.Battle;

/// <summary>Clears the battle screens' class-wide hooks and flags for a new host.</summary>
public static class BattleScreenStatics
{
    public static void ResetAll()
    {
        PointProgressBar.OnUpdatePoint = null;
        InGameGoldUI.OnUpdateGold = null;
        KillCountUI.OnUpdateKillCount = null;
        TimerUI.OnUpdateTime = null;
        BossProgressBar.OnUpdateBossStatus = null;
        InGameTutorial.ResetStatics();
        FastDamageText.ResetStatics();
        PopupAltar.ResetAltar();
        PopupUpgradeBonus.ResetStatics();
    }
}
