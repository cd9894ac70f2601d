using Raylib_cs;

namespace Gearhold.Toolkit;

/// <summary>Where a part shader reads its copies' records: the instance texture's unit and the two numbers each draw sets.</summary>
internal sealed unsafe class PartShaderInputs
{
    /// <summary>The texture unit the instance texture is bound to while parts are drawn.</summary>
    public const int InstanceUnit = 2;

    private readonly int firstCopy;
    private readonly int verticesPerCopy;

    public PartShaderInputs(Shader shader)
    {
        firstCopy = Raylib.GetShaderLocation(shader, "uFirstCopy");
        verticesPerCopy = Raylib.GetShaderLocation(shader, "uVerticesPerCopy");
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "uInstances"), InstanceUnit, ShaderUniformDataType.Int);
    }

    /// <summary>Binds the instance texture (the shader must be in use; the unit is left active as it was, at 0).</summary>
    public static void BindInstances(InstanceTexture instances)
    {
        Rlgl.ActiveTextureSlot(InstanceUnit);
        Rlgl.EnableTexture(instances.Id);
        Rlgl.ActiveTextureSlot(0);
    }

    public static void UnbindInstances()
    {
        Rlgl.ActiveTextureSlot(InstanceUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Draws one call's parts with the shader in use.</summary>
    public void Draw(in PartDraw draw)
    {
        int first = draw.First;
        int vertices = draw.Mesh.VerticesPerCopy;
        Rlgl.SetUniform(firstCopy, &first, (int)ShaderUniformDataType.Int, 1);
        Rlgl.SetUniform(verticesPerCopy, &vertices, (int)ShaderUniformDataType.Int, 1);
        draw.Mesh.Draw(draw.Count);
    }
}
