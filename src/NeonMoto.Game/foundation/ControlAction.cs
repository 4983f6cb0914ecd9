namespace NeonMoto.Game.Foundation;

/// <summary>The riding actions a player can bind to keys and gamepad buttons.</summary>
public enum ControlAction { Throttle, Brake, LeanBack, LeanForward, Fire, Pause }

/// <summary>Where a binding sits: the first key, the second key, or the gamepad button.</summary>
public enum BindingSlot { Key, AltKey, Pad }
