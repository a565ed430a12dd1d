/*
 * Builds the settings popup's object tree and stores its controls in the popup's fields.
 * PopupManager runs Build through Template when the kind is first needed. Row makes the framed
 * strips, and Option fills one with an icon, a name and a toggle for music, sound and vibration.
 * Build reads no saved settings: toggles start in their "on" look, and the uid and language texts
 * start empty.
 */
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Common.Settings;

public sealed partial class PopupSettings
{
    /// <summary>
    /// Makes a new template at each read, but no popup until its Build is called.
    /// </summary>
    public static PopupTemplate Template => new(PopupType.Settings, Build);

    private static PopupSettings Build()
    {
        var popup = PopupLayout.Root<PopupSettings>("PopupSettings");
        popup.canCloseByEscape = true;
        var view = InterfaceStyle.PopupPanel(popup, 920, 1240, "Settings", "설정", out _);
        InterfaceStyle.CloseButton(popup, view);

        // Rows are 140 high and placed 160 apart, from -170 to -810, which leaves gaps of 20; a
        // row put in between means moving those below it.
        var uidRow = Row(view, "Uid", -170);
        popup.uidText = InterfaceStyle.Label(uidRow, "Text", "", null, 38, InterfaceStyle.Cream, TextAnchor.MiddleLeft);
        // The right inset of 280 keeps the text clear of the copy button.
        popup.uidText.Stretch(36, 0, 280, 0);
        popup.buttonCopy = InterfaceStyle.Button(uidRow, "Copy", "button_None", "Copy", "복사", 220, 96, 38);
        popup.buttonCopy.Anchor(1f, 0.5f).At(-130, 0);

        (popup.bgmIcon, popup.buttonBGM, popup.bgmButtonText) = Option(view, "Music", "배경음", -330, IconArt.MusicOn);
        // Index 0 is the "on" art and index 1 the "off" art; the sound and vibration arrays keep
        // the same order.
        popup.bgmSprites = [InterfaceStyle.Art(IconArt.MusicOn), InterfaceStyle.Art(IconArt.MusicOff)];
        (popup.sfxIcon, popup.buttonSFX, popup.sfxButtonText) = Option(view, "Sound", "효과음", -490, IconArt.SoundOn);
        popup.sfxSprites = [InterfaceStyle.Art(IconArt.SoundOn), InterfaceStyle.Art(IconArt.SoundOff)];
        (popup.hapticIcon, popup.buttonHaptic, popup.hapticButtonText) = Option(view, "Vibration", "진동", -650, IconArt.VibrationOn);
        popup.hapticSprites = [InterfaceStyle.Art(IconArt.VibrationOn), InterfaceStyle.Art(IconArt.VibrationOff)];

        var language = Row(view, "Language", -810);
        InterfaceStyle.Icon(language, "Icon", IconArt.Language, 96).Anchor(0f, 0.5f).At(60, 0);
        InterfaceStyle.Label(language, "Name", "Language", "언어", 40, InterfaceStyle.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(196, 0).Size(300, 80);
        popup.buttonLanguage = InterfaceStyle.Button(language, "Current", "button_None", "", null, 260, 96, 38);
        popup.buttonLanguage.Anchor(1f, 0.5f).At(-150, 0);
        // The button is made with an empty caption, so its "Label" child is kept here for the
        // language name.
        popup.currentLangText = popup.buttonLanguage.Transform.Find("Label")!.GameObject.GetComponent<Text>();

        popup.buttonMail = InterfaceStyle.Button(view, "Mail", "button_Green", "Contact us", "문의하기", 560, 130, 46);
        popup.buttonMail.Anchor(0.5f, 0f).At(0, 80);
        InterfaceStyle.Icon(popup.buttonMail.Rect(), "Icon", IconArt.Mail, 84).Anchor(0f, 0.5f).At(70, 4);
        return popup;
    }

    private static RectTransform Row(RectTransform view, string name, float y) =>
        InterfaceStyle.Frame(view, name, FrameArt.Inset).Anchor(0.5f, 1f).At(0, y).Size(820, 140).RectTransform;

    /// <summary>
    /// The English wording is also the row's object name. The tuple's order must match the
    /// assignments in Build: icon, button, caption.
    /// </summary>
    private static (Image Icon, Button Button, Text Text) Option(RectTransform view, string english, string korean, float y, string icon)
    {
        var row = Row(view, english, y);
        var image = InterfaceStyle.Icon(row, "Icon", icon, 96).Anchor(0f, 0.5f).At(60, 0);
        InterfaceStyle.Label(row, "Name", english, korean, 40, InterfaceStyle.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(196, 0).Size(300, 80);
        var button = InterfaceStyle.Button(row, "Toggle", "button_Positive", "ON", null, 240, 96, 40);
        button.Anchor(1f, 0.5f).At(-140, 0);
        // Relies on the button having a child named "Label"; without it this lookup fails with a
        // null reference.
        var text = button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        return (image, button, text);
    }
}
