using System.Numerics;

namespace NeonMoto.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A pointer on the 1920x1080 reference canvas (y grows downwards). The mouse is touch 0.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
