using System.Numerics;

namespace Lyrevale.Engine.Input;

/// <summary>One finger on the screen, in design-space pixels (origin lower left).</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
