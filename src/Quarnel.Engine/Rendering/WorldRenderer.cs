using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// Base of components drawn in the world pass. Lower <see cref="SortingLayer"/> draws first, then lower
/// <see cref="SortingOrder"/>; ties keep the order in which the renderers were enabled.
/// </summary>
public abstract class WorldRenderer : Component, IWorldDrawable, IRegistered
{
    private int sortingLayer;
    private int sortingOrder;
    private RenderWorld? world;

    public int SortingLayer
    {
        get => sortingLayer;
        set
        {
            ThrowIfRendering();
            sortingLayer = value;
        }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            ThrowIfRendering();
            sortingOrder = value;
        }
    }

    int IRegistered.Slot { get; set; } = -1;

    public abstract void Submit(in WorldView view, DrawList list);

    protected internal override void OnEnable()
    {
        world = RenderWorld.Of(Loop);
        world.Renderers.Add(this);
    }

    protected internal override void OnDisable()
    {
        world?.Renderers.Remove(this);
    }
}
