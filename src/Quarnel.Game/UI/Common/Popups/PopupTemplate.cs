namespace Quarnel.Game.UI.Common.Popups;

/// <summary>A popup kind and the code that builds its object tree (with the <see cref="Popup"/> on its root).</summary>
public sealed record PopupTemplate(PopupType Type, Func<Popup> Build);
