using System.Numerics;

namespace Gearhold.Platform;

/// <summary>
/// How the host paints a ground's picture: a pattern of patches at a scale, how strongly the patches lean
/// to a darker tint, and that tint (multiplying the material's colour, so the picture only shades it).
/// The name also seeds the noise, so two grounds with one recipe still differ.
/// </summary>
public sealed record GroundLook(string Name, GroundPattern Pattern, float Scale, float Strength, Vector3 Dark);
