/*
 * Keeps one text block in step with the altar entry numbers held in PopupAltar.rewarded. Awake
 * blanks it, Start subscribes to UPDATE_ALTAR, each event rebuilds the whole string from that
 * shared list, and OnDestroy unsubscribes.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Core.Localisation;

namespace Quarnel.Game.UI.Battle.Altar;

/// <summary>Lists what the altar granted in this battle, redrawn on UPDATE_ALTAR.</summary>
public sealed class AltarUI : Component
{
    public Text? text;

    /// <summary>
    /// Kept in a field because UnRegister needs the same delegate that Register received; a second
    /// lambda would not match it.
    /// </summary>
    private GameEventManager.EventHandler? handler;

    public void Redraw()
    {
        if (text is null)
        {
            return;
        }
        if (PopupAltar.rewarded.Count == 0)
        {
            text.Value = "";
            return;
        }
        var lines = new string[PopupAltar.rewarded.Count];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = AltarEntry.Of(PopupAltar.rewarded[i]).Text;
        }
        text.Value = Localization.Get("altar_ui_text") + "\n" + string.Join(" | ", lines);
    }

    protected override void Awake()
    {
        if (text is not null)
        {
            text.Value = "";
        }
    }

    protected override void Start()
    {
        handler = (_, _) => Redraw();
        GameEventManager.Register(GameEvent.UPDATE_ALTAR, handler, this);
    }

    protected override void OnDestroy()
    {
        // The handler is null if Start never ran.
        if (handler is not null && GameEventManager.Exists)
        {
            GameEventManager.UnRegister(GameEvent.UPDATE_ALTAR, handler);
        }
    }
}
