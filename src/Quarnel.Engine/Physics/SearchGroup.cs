namespace Quarnel.Engine.Physics;

/// <summary>The pairs one collider found as the searcher of a step: a run of the step's pair list.</summary>
internal readonly record struct SearchGroup(int Slot, long Sequence, int Start, int Count);
