using System.Numerics;
using Gearhold.Desktop.Pictures;
using Gearhold.Toolkit;
using Gearhold.Platform;
using Raylib_cs;

namespace Gearhold.Desktop.Bridge;

/// <summary>
/// Hands the world's visible things to the scene renderer each frame: every mesh as a part, every sprite,
/// live particle and mark on the ground as a quad, glowing materials with a halo; and takes the camera and the sun from
/// the scene. Walks the objects without allocating, so a steady scene costs no garbage.
/// </summary>
public sealed class SceneDrawer
{
    /// <summary>How much of a glowing part's size its halo covers.</summary>
    private const float HaloScale = 2.2f;

    private readonly SceneRenderer renderer;
    private readonly PictureLibrary pictures;

    public SceneDrawer(SceneRenderer renderer, PictureLibrary pictures)
    {
        this.renderer = renderer;
        this.pictures = pictures;
    }

    /// <summary>Queues the world's parts and sprites and sets the light from the scene's sun.</summary>
    public void Queue(World world)
    {
        renderer.BeginScene();
        SunLight? sun = null;
        foreach (var o in world.ExistingObjects)
        {
            if (!o.ActiveInHierarchy)
            {
                continue;
            }
            var components = o.Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer { Enabled: true } mesh when !mesh.OnlyColourSafe || world.ColourSafe:
                        AddMesh(mesh);
                        break;
                    case SpriteRenderer { Enabled: true, Sprite: not null } sprite when !sprite.OnlyColourSafe || world.ColourSafe:
                        AddSprite(sprite);
                        break;
                    case ParticleEffect effect:
                        AddParticles(effect);
                        break;
                    case SunLight light when sun is null:
                        sun = light;
                        break;
                }
            }
        }
        AddGroundMarks(world.GroundMarks);
        SunLighting.Apply(sun, renderer.Lighting, world.MainCamera?.SceneObject.GetComponent<CamZoom>());
    }

    private void AddMesh(MeshRenderer mesh)
    {
        var world = mesh.Transform.WorldMatrix;
        var material = mesh.Material;
        var color = PictureLibrary.Tint(material).ToFloats() * mesh.Tint.ToFloats();
        renderer.AddPart((int)mesh.Shape, world, color, pictures.For(material), mesh.CastsShadows);
        if (material.Glow > 0f)
        {
            var scale = mesh.Transform.LossyScale;
            float size = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))) * HaloScale;
            renderer.AddSprite(world.Translation, new Vector2(size), color with { W = 0.55f * Math.Clamp(material.Glow, 0f, 1f) }, pictures.SoftDot);
        }
    }

    private void AddSprite(SpriteRenderer sprite)
    {
        var picture = sprite.Sprite!;
        var color = sprite.Color.ToFloats() * picture.Color.ToFloats();
        var texture = pictures.Shape(picture.Shape);
        var transform = sprite.Transform;
        var scale = transform.LossyScale;
        var size = sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var position = sprite.Offset == Vector3.Zero ? transform.Position : transform.TransformPoint(sprite.Offset);
        if (sprite.Billboard)
        {
            renderer.AddSprite(position, size, color, texture);
            return;
        }
        AddFlat(position, Quaternion.Concatenate(sprite.Turn, transform.Rotation), size, color, texture);
    }

    /// <summary>The marks on the ground that outlive what left them, each as it fades.</summary>
    private void AddGroundMarks(GroundMarks marks)
    {
        foreach (ref readonly var mark in marks.All)
        {
            float alpha = marks.AlphaOf(mark);
            if (alpha <= 0f)
            {
                continue;
            }
            var color = mark.Color.ToFloats() * mark.Picture!.Color.ToFloats();
            AddFlat(mark.At, mark.Rotation, mark.Size, color with { W = color.W * alpha }, pictures.Shape(mark.Picture.Shape));
        }
    }

    /// <summary>A sprite lying in the plane its <paramref name="rotation"/> turns the x-y plane into.</summary>
    private void AddFlat(Vector3 position, Quaternion rotation, Vector2 size, Vector4 color, Texture2D texture) =>
        renderer.AddFlatSprite(
            position,
            Vector3.Transform(Vector3.UnitX, rotation) * (size.X * 0.5f),
            Vector3.Transform(Vector3.UnitY, rotation) * (size.Y * 0.5f),
            color,
            texture);

    private void AddParticles(ParticleEffect effect)
    {
        var particles = effect.Alive;
        if (particles.Length == 0)
        {
            return;
        }
        var start = effect.Settings.StartColor.ToFloats();
        var end = effect.Settings.EndColor.ToFloats();
        var dot = pictures.SoftDot;
        foreach (ref readonly var p in particles)
        {
            renderer.AddSprite(effect.PositionOf(p), new Vector2(effect.SizeOf(p)), Vector4.Lerp(start, end, Math.Clamp(p.Life01, 0f, 1f)), dot);
        }
    }
}
