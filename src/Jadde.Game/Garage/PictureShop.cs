using Jadde.Platform.UI;

namespace Jadde.Game.Garage;

/// <summary>A part shop whose items are pictures: the preview display copies the icon's sprite and colour.</summary>
public abstract class PictureShop : PartShop
{
    public List<Image> Icons = new();
    public Image FinalImage = null!;

    protected PictureShop(string targetTag, string ownedStem, string selectedKey, string firstRunKey, int price)
        : base(targetTag, ownedStem, selectedKey, firstRunKey, price)
    {
    }

    protected override int ItemCount => Icons.Count;

    protected override Button? IconButton(int item) => Icons[item] ? Icons[item].GetComponent<Button>() : null;

    protected override void ShowPreview(int item)
    {
        if ((uint)item >= (uint)Icons.Count || !Icons[item]) return;
        FinalImage.sprite = Icons[item].sprite;
        FinalImage.color = Icons[item].color;
    }
}
