namespace Level.Model;

/// <summary>The fences of one cell: along its right edge and along its lower edge.</summary>
public readonly record struct Fence(bool Right, bool Down);
