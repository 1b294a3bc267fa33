namespace Plinthos.Parameters.Shapes.Meshes;

/// <summary>
/// A point of a profile turned about the Y axis: its distance from the axis, its height, and the
/// outward normal of the profile there, in the same (distance, height) plane.
/// </summary>
public readonly record struct ProfilePoint(float R, float Y, float NormalR, float NormalY);
