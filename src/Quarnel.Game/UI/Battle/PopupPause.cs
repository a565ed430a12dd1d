using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.UI.Battle.Pause;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle;

/// <summary>
/// The pause popup: the damage each upgrade taken dealt in this battle, and giving up after a question. Giving up is
/// hidden during the first battle's tutorial.
/// </summary>
public sealed class PopupPause : Popup
{
    public Engine.UI.RectTransform? cellRoot;
    public ScrollRect? scroll;
    public CellDamageGraph[] graphs = [];
    public Button? buttonLobby;

    public override void Open()
    {
        buttonLobby?.GameObject.SetActive(!InGameTutorial.tutorialMode);
        base.Open();
        DamageGraph.Fill(graphs);
    }

    public void OnClickLobby()
    {
        if (!IRVManager.Instance.IsVerified)
        {
            AlertUI.Show("net_err");
            return;
        }
        var ask = (PopupAsk)PopupManager.Instance.GetPopup(PopupType.Ask);
        ask.SetTitle(Localization.Get("cancel_game_title"));
        ask.SetDesc(Localization.Get("cancel_game_desc"));
        ask.SetOk(GiveUp, Localization.Get("cancel_game_ok"));
        ask.SetNo(static () => PopupManager.Instance.Close(PopupType.Ask), Localization.Get("cancel_game_no"));
        PopupManager.Instance.OpenPopup(PopupType.Ask);
    }

    protected override void Start()
    {
        base.Start();
        buttonLobby?.OnClick.AddListener(OnClickLobby);
    }

    private void GiveUp()
    {
        // Logged only once the player has said yes.
        if (World.Data is { } run)
        {
            World.LogExit(run, "surrender");
        }
        PopupManager.Instance.Close(PopupType.Ask);
        PopupManager.Instance.Close(this);
        World.ExitGame();
    }
}
