namespace Engine.Physics;

/// <summary>How a force given to a 3D body is applied.</summary>
public enum ForceMode3D
{
    /// <summary>A continuous force, applied over the next physics step: the velocity changes by force ÷ mass × step.</summary>
    Force,
    /// <summary>An instant push: the velocity changes by impulse ÷ mass at once.</summary>
    Impulse,
}
