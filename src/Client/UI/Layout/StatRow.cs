/*
 * Carries the three text meshes of one stat line, so that a caller rewrites them together; leaving
 * out the bonus blanks the old one.
 */
namespace Vantorel.Client.UI.Layout;

/// <summary>The three texts of <see cref="Kit.Stat"/>.</summary>
public sealed class StatRow(RPGTextMesh name, RPGTextMesh value, RPGTextMesh bonus) : Behaviour
{
    public RPGTextMesh Name => name;
    public RPGTextMesh Value => value;
    public RPGTextMesh Bonus => bonus;

    public void Show(string nameText, string valueText, string bonusText = "") =>
        (name.Text, value.Text, bonus.Text) = (nameText, valueText, bonusText);
}
