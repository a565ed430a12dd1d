/*
 * Binds the settings popup's widgets to the option flags in the player record. Start connects the
 * buttons, while Open and each option change run RefreshView, which redraws the whole popup from
 * the stored values, so the widgets keep no state of their own. A toggle handler writes its flag
 * and then calls Changed, which requests a save and redraws. The flags are inverted: 1 means off,
 * and any other value counts as on.
 */
using System.Globalization;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.State;
using Quarnel.Game.State.Models;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Common.Settings;

/// <summary>
/// The settings: the player's user id (copied on request), music, sound effects and vibration on or off, and a
/// support mail. Each change is saved with the player record.
/// </summary>
public sealed partial class PopupSettings : Popup
{
    public Image? bgmIcon;
    public Image? sfxIcon;
    public Image? hapticIcon;

    /// <summary>Index 0 on, 1 off.</summary>
    public Sprite?[] bgmSprites = new Sprite?[2];
    public Sprite?[] sfxSprites = new Sprite?[2];
    public Sprite?[] hapticSprites = new Sprite?[2];

    public Text? bgmButtonText;
    public Text? sfxButtonText;
    public Text? hapticButtonText;
    public Text? currentLangText;
    public Text? uidText;
    public Button? buttonBGM;
    public Button? buttonSFX;
    public Button? buttonHaptic;
    public Button? buttonLanguage;
    public Button? buttonCopy;
    public Button? buttonMail;

    private static UserDataManager Hub => UserDataManager.Instance;

    /// <summary>
    /// Fetched from the hub at each use, so the popup holds no copy that could go stale.
    /// </summary>
    private static OptionData Options => Hub.GetOptionData();

    public override void Open()
    {
        base.Open();
        RefreshView();
    }

    /// <summary>
    /// Listeners are added here and not in Open, which runs at each showing and would stack them,
    /// making one click toggle twice.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        buttonBGM?.OnClick.AddListener(OnClickBgm);
        buttonSFX?.OnClick.AddListener(OnClickSfx);
        buttonHaptic?.OnClick.AddListener(OnClickHaptic);
        buttonLanguage?.OnClick.AddListener(RefreshView);
        buttonCopy?.OnClick.AddListener(OnClickCopyUid);
        buttonMail?.OnClick.AddListener(OnClickMail);
    }

    public void RefreshView()
    {
        uidText?.Value = Localization.Format("uid_form", UserDataManager.Uid);
        ShowOption(Options.BGM, buttonBGM, bgmButtonText, bgmIcon, bgmSprites);
        ShowOption(Options.SFX, buttonSFX, sfxButtonText, sfxIcon, sfxSprites);
        ShowOption(Options.VIB, buttonHaptic, hapticButtonText, hapticIcon, hapticSprites);
        currentLangText?.Value = Localization.IsKorean ? "한국어" : "English";
    }

    /// <summary>
    /// Draws one option row. A value of 1 gives the Disabled look, "option_turn_off" and
    /// sprites[1]; 0 gives Positive, "option_turn_on" and sprites[0]. Parts left unset are skipped,
    /// but a set icon needs a sprite array of two entries.
    /// </summary>
    private static void ShowOption(int value, Button? button, Text? text, Image? icon, Sprite?[] sprites)
    {
        var off = value == 1;
        if (button?.GetComponent<Image>() is { } image)
        {
            image.Sprite = ResourceManager.Instance.GetButtonSprite(off ? ButtonLook.Disabled : ButtonLook.Positive);
        }
        text?.Value = Localization.Get(off ? "option_turn_off" : "option_turn_on");
        icon?.Sprite = sprites[off ? 1 : 0];
    }

    /// <summary>
    /// Unlike the other toggles, this one also acts on the sound at once: switching on starts the
    /// lobby track, switching off stops what plays.
    /// </summary>
    public void OnClickBgm()
    {
        var options = Options;
        if (options.BGM == 1)
        {
            options.BGM = 0;
            SoundManager.Instance.PlayBGM("bgm_lobby");
        }
        else
        {
            options.BGM = 1;
            SoundManager.Instance.StopBGM();
        }
        Changed();
    }

    public void OnClickSfx()
    {
        // 1 becomes 0, and any other value becomes 1.
        Options.SFX = Options.SFX == 1 ? 0 : 1;
        Changed();
    }

    public void OnClickHaptic()
    {
        Options.VIB = Options.VIB == 1 ? 0 : 1;
        Changed();
    }

    // The options live in the player record; a change not saved would be lost on quitting.
    private void Changed()
    {
        Hub.RequestSave();
        RefreshView();
    }

    public void OnClickCopyUid()
    {
        // Copies the bare number, without the "uid_form" text shown around it; the invariant
        // culture keeps its format independent of the device's locale.
        SystemServices.For(Loop).Clipboard.SetText(UserDataManager.Uid.ToString(CultureInfo.InvariantCulture));
        AlertUI.Show("popup_settings_copied");
    }

    public void OnClickMail() => Core.Platform.Application.OpenUrl(SupportMail.Url(SystemServices.For(Loop).Device, UserDataManager.Uid));
}
