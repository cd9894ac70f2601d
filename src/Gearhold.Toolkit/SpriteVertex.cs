using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>One corner of a sprite's quad as the GPU reads it: where, which point of the picture, the colour (fogged already) and which of the bound textures.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct SpriteVertex
{
    public const int Size = 28;

    public Vector3 Position;
    public Vector2 Uv;
    public Color Color;
    public float TextureSlot;

    public SpriteVertex(Vector3 position, float u, float v, Color color, float slot)
    {
        Position = position;
        Uv = new Vector2(u, v);
        Color = color;
        TextureSlot = slot;
    }
}
