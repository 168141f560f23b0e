using System.Numerics;

namespace Parkline.Engine.Navigation;

/// <summary>
/// An oriented box that a navigation mesh may keep agents away from.
/// </summary>
/// <param name="Center">World centre of the box.</param>
/// <param name="HalfExtents">Half the box's size along its own axes.</param>
/// <param name="Yaw">Rotation about world +Y in radians, the same sense as
/// <see cref="Quaternion.CreateFromAxisAngle(Vector3, float)"/> about <see cref="Vector3.UnitY"/>.</param>
/// <param name="IsNavigationObstacle">When false the box is ignored by baking (it stands on the mesh).</param>
public readonly record struct NavObstacle(Vector3 Center, Vector3 HalfExtents, float Yaw, bool IsNavigationObstacle = true);
