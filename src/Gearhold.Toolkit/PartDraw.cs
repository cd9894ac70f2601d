using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>One draw call of parts: a mesh of copies of their shape, their picture, and which records of the instance texture they are.</summary>
internal readonly record struct PartDraw(PartMesh Mesh, Texture2D Texture, int First, int Count);
