namespace Gearhold.Toolkit;

/// <summary>
/// One ring of a surface of revolution around y: its radius and height, the (radial, vertical) normal
/// of its vertices, and whether triangles join it to the next ring (false for a hard edge).
/// </summary>
internal readonly record struct LatheRing(float Radius, float Y, float NormalRadial, float NormalY, bool JoinsNext = true);
