namespace Parkline.Engine;

public enum ForceMode
{
    /// <summary>A force acting over one physics step.</summary>
    Force,
    /// <summary>An instantaneous change of momentum.</summary>
    Impulse,
}
