using Quarnel.Engine.Objects;

namespace Quarnel.Game.Battle.World;

/// <summary>Registers a battle template once per loop, so that entering a second battle reuses the first one's.</summary>
public static class BattleTemplates
{
    public static void Ensure(TemplateRegistry templates, string name, Func<GameObject> factory)
    {
        if (!templates.Contains(name))
        {
            templates.Register(name, factory);
        }
    }
}
