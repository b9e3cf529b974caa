namespace Vantorel.Client.Pvp.Rankings;

public delegate void SeasonChosenDel(int season);

/// <summary>A button that chooses one abyss tower season.</summary>
public sealed partial class SeasonCategoryListItem : Behaviour
{
    public const string Path = "UI/ListItem/SeasonCategoryListItem";

    SeasonChosenDel? m_del;

    public int nSeasonIdx { get; private set; }

    public void setCategroyBtn(int season, string caption, SeasonChosenDel del)
    {
        (nSeasonIdx, m_del) = (season, del);
        Node.Name = $"Season{season}";
        m_btn.Caption.Text = caption;
    }

    /// <summary>Chosen or not, by its background.</summary>
    public void setBackground(string sprite) => m_btn.Face.SetSprite(sprite);

    public void setPos(Vector3 position) => Node.LocalPosition = position;

    void touchListItem() => m_del?.Invoke(nSeasonIdx);
}
