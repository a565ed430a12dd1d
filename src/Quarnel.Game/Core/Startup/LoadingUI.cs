using Quarnel.Game.Core.Singletons;

namespace Quarnel.Game.Core.Startup;

/// <summary>The loading display; it shows nothing.</summary>
public sealed class LoadingUI : SingletonComponent<LoadingUI>
{
    public void ShowLoading()
    {
    }

    public void HideLoading()
    {
    }
}
