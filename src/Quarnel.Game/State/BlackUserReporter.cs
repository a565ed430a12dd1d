using Quarnel.Game.Net.Api;

namespace Quarnel.Game.State;

/// <summary>
/// Reports a broken acquisition ceiling: the mark is set and saved first, then "data/setBlackUser" is posted,
/// and the application quits when its reply arrives. Nothing is shown to the player.
/// </summary>
internal sealed class BlackUserReporter
{
    private readonly UserDataManager hub;
    private bool reporting;

    public BlackUserReporter(UserDataManager hub) => this.hub = hub;

    public void CeilingBroken(string reason)
    {
        hub.GetGamePlayData().SetValue(reason, 1);
        if (reporting)
        {
            hub.RequestSave();
            return;
        }
        reporting = true;
        hub.SaveNow();
        hub.SaveThen(() => BlackUserReport.Send(_ => hub.Quit(), reason));
    }
}
