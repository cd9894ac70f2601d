using System.Runtime.CompilerServices;

namespace Gearhold.Toolkit;

/// <summary>The texture names bound to the sprite shader's slots for one call.</summary>
[InlineArray(SpriteShaderSource.TextureSlots)]
internal struct SpriteTextureSlots
{
    private uint first;
}
