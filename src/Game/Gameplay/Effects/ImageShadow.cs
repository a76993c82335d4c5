/*
 * Supplies the steps that DropShadow drives: CreateShadow runs once and fills both image fields,
 * which CopySprite then relies on.
 */
using Vinehop.Foundation;

namespace Vinehop;

/// <summary>The drop shadow of a user-interface image.</summary>
public sealed class ImageShadow : DropShadow
{
    private Image imgCaster = null!;
    private Image imgShadow = null!;

    private protected override Transform CreateShadow()
    {
        imgCaster = Require<Image>();
        imgShadow = SceneObject.CreateUI(ShadowName, Transform).AddComponent<Image>();
        imgShadow.Material = ShadowMaterial;
        // Otherwise the shadow could catch pointer hits meant for what lies beneath it.
        imgShadow.RaycastTarget = false;
        imgShadow.Require<RectTransform>().SetAndStretchToParentSize();
        return imgShadow.Transform;
    }

    private protected override void CopySprite() => imgShadow.Sprite = imgCaster.Sprite;
}
