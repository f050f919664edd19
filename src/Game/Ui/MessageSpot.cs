using System.Numerics;

namespace CircuitWorkshop.Ui;

/// <summary>A place a message may take on its parent: the anchor (also its pivot) and the offset from it, in reference units.</summary>
public readonly record struct MessageSpot(Vector2 Anchor, Vector2 Position);
