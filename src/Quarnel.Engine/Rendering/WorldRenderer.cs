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
    private SortingGroup? group;

    /// <summary>The layer this renderer sorts on: its own, or its sorting group's.</summary>
    public int EffectiveLayer => group is { IsDestroyed: false } g ? g.SortingLayer : sortingLayer;

    public int EffectiveOrder => group is { IsDestroyed: false } g ? g.SortingOrder : sortingOrder;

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

    /// <summary>The render world this renderer is registered with while enabled.</summary>
    protected RenderWorld? World => world;

    public abstract void Submit(in WorldView view, DrawList list);

    protected internal override void OnEnable()
    {
        world = RenderWorld.Of(Loop);
        world.Renderers.Add(this);
        group = GameObject.GetComponentInParent<SortingGroup>();
    }

    protected internal override void OnDisable()
    {
        world?.Renderers.Remove(this);
    }
}
