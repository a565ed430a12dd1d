namespace Quarnel.Engine.Physics;

/// <summary>A shape filed in a grid bucket, with a copy of its bounds so a search reads its bucket front to back.</summary>
internal readonly record struct GridEntry(Aabb Box, int Slot);
