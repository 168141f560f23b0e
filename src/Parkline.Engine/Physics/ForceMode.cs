namespace Parkline.Engine.Physics;

public enum ForceMode
{
    /// <summary>A force acting over one physics step.</summary>
    Force,
    /// <summary>An instantaneous change of momentum.</summary>
    Impulse,
}
