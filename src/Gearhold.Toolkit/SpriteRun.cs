namespace Gearhold.Toolkit;

/// <summary>Sprites drawn in one call: where they start in the sorted order, how many, and the textures bound for them.</summary>
internal struct SpriteRun
{
    private SpriteTextureSlots textures;

    public int Start;
    public int Count;
    public int Used;

    public readonly uint Texture(int slot) => textures[slot];

    /// <summary>The slot the texture is bound to in this run, bound to the next free one if need be; -1 when all are taken.</summary>
    public int SlotOf(uint texture)
    {
        for (int slot = 0; slot < Used; slot++)
        {
            if (textures[slot] == texture)
            {
                return slot;
            }
        }

        if (Used == SpriteShaderSource.TextureSlots)
        {
            return -1;
        }

        textures[Used] = texture;
        return Used++;
    }
}
