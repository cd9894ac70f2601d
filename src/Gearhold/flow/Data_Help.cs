/*
 * Holds one help page as plain data: HelpDataFile fills the public fields from JSON, and
 * HelpScript copies the read-only properties into the panel's images and texts.
 */
using Gearhold.Platform;

namespace Gearhold;

/// <summary>One help page: a heading, and four pictures each with its text beside it.</summary>
public sealed class Data_Help
{
    /// <summary>
    /// Comes from the file but does not order the pages: HelpScript picks a page by its position in
    /// the list.
    /// </summary>
    public int numberPage;
    public string up_Text = string.Empty;
    public Sprite spriteObject1 = null!;
    public Sprite spriteObject2 = null!;
    public Sprite spriteObject3 = null!;
    public Sprite spriteObject4 = null!;
    public string textObject1 = string.Empty;
    public string textObject2 = string.Empty;
    public string textObject3 = string.Empty;
    public string textObject4 = string.Empty;

    public int NumberPage => numberPage;

    public string Up_Text => up_Text;

    public Sprite Sprite1 => spriteObject1;

    public Sprite Sprite2 => spriteObject2;

    public Sprite Sprite3 => spriteObject3;

    public Sprite Sprite4 => spriteObject4;

    public string Text1 => textObject1;

    public string Text2 => textObject2;

    public string Text3 => textObject3;

    public string Text4 => textObject4;
}
