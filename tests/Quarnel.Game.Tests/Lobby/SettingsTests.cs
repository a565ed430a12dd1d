/*
 * Drives the settings popup through real taps and checks what each one leaves behind in the
 * options, the audio service, the clipboard, the opened links and the saved record. Open brings
 * the popup up over a running lobby and returns it ready for tapping. In the option data 0 means
 * on and 1 means off, so a new player starts with everything on.
 */
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Settings;

namespace Quarnel.Game.Tests.Lobby;

[Collection(GameStaticsCollection.Name)]
public sealed class SettingsTests
{
    /// <summary>
    /// Waits 0.3 s so the popup has opened before a test taps its buttons.
    /// </summary>
    private static PopupSettings Open(LobbyHarness lobby)
    {
        PopupManager.Open(PopupType.Settings);
        lobby.Seconds(0.3);
        return (PopupSettings)lobby.Popups.GetPopup(PopupType.Settings);
    }

    [Fact]
    public void Music_toggled_twice_is_back_on_and_playing_and_every_change_is_saved()
    {
        var audio = new RecordingAudio();
        using var lobby = new LobbyHarness(open: false);
        // The recorder replaces the audio service before the lobby opens; otherwise the start of
        // the lobby music would not be recorded.
        SystemServices.For(lobby.Host.Loop);
        lobby.Host.Loop.Services.Set<Engine.Audio.IAudioService>(audio);
        lobby.Open();
        var settings = Open(lobby);
        Assert.Equal(("option_turn_on", "bgm_lobby"), (settings.bgmButtonText!.Value, audio.CurrentMusic));
        // Counted before the first toggle, so that later saves can be told from those made on
        // opening.
        var saves = lobby.State.Server.SavedRecords.Count;

        lobby.Tap(settings.buttonBGM!);
        Assert.Equal(1, lobby.Hub.GetOptionData().BGM);
        Assert.Null(audio.CurrentMusic);
        Assert.Equal("option_turn_off", settings.bgmButtonText.Value);
        Assert.Same(ResourceManager.Instance.GetButtonSprite(ButtonLook.Disabled), settings.buttonBGM!.GetComponent<Engine.UI.Image>()!.Sprite);
        Assert.Same(settings.bgmSprites[1], settings.bgmIcon!.Sprite);

        // Music goes 0, 1, 0 over its two taps, while sound and haptics are flipped once and end
        // at 1.
        lobby.Tap(settings.buttonBGM);
        lobby.Tap(settings.buttonSFX!);
        lobby.Tap(settings.buttonHaptic!);
        Assert.Equal((0, 1, 1), (lobby.Hub.GetOptionData().BGM, lobby.Hub.GetOptionData().SFX, lobby.Hub.GetOptionData().VIB));
        Assert.Equal("bgm_lobby", audio.CurrentMusic);
        lobby.State.Settle();
        Assert.True(lobby.State.Server.SavedRecords.Count > saves);
        // The last record must hold the last toggle, not just an earlier one.
        Assert.Contains("\"VIB\":1", lobby.State.Server.SavedRecords[^1]);
    }

    [Fact]
    public void The_user_id_is_shown_and_copied_and_the_support_mail_opens_with_its_body_escaped()
    {
        using var lobby = new LobbyHarness();
        var settings = Open(lobby);
        Assert.StartsWith("UID : ", settings.uidText!.Value);
        lobby.Tap(settings.buttonCopy!);
        var services = SystemServices.For(lobby.Host.Loop);
        Assert.Equal(Quarnel.Game.State.UserDataManager.Uid.ToString(System.Globalization.CultureInfo.InvariantCulture), ((MemoryClipboard)services.Clipboard).Text);
        Assert.Equal("popup_settings_copied", lobby.Toast);

        lobby.Tap(settings.buttonMail!);
        var url = Assert.Single(((RecordingUrlOpener)services.Links).Opened);
        Assert.StartsWith("mailto:support@quarnel.example?subject=Gloamveil%20Contact&body=Content%20%3A%20%0A%0A%0A%0ADevice%20Model%20%3A%20", url);
        // A plus in a mailto link is read as a plus sign, not as a space, so spaces have to be
        // written as %20.
        Assert.DoesNotContain("+", url);
        Assert.Contains("%0ALanguage%20%3AEnglish%0A", url);
    }

    /// <summary>
    /// A plus typed in the text must become %2B, which keeps it apart from the escaped spaces.
    /// </summary>
    [Theory]
    [InlineData("a b+c", "a%20b%2Bc")]
    [InlineData("Content : \n", "Content%20%3A%20%0A")]
    public void Mail_text_escapes_spaces_as_percent_twenty(string text, string escaped) =>
        Assert.Equal(escaped, SupportMail.EscapeForMail(text));
}
