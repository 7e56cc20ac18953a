/*
 * Puts the current language's sprite on its own object's Image whenever the base class calls
 * UpdateValue, at start or on a language event.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A picture in both languages.</summary>
public class MyLocalizationImageItem : MyLocalizationItemBase
{
    public Sprite? englishImg;
    public Sprite? chineseImg;

    public override void UpdateValue()
    {
        var image = Object.GetComponent<Image>();
        if (image is null) return;
        image.Sprite = MyAppLanguage.Get() == MyAppLanguageType.Chinese ? chineseImg : englishImg;
    }

    /// <summary>
    /// Captures the sprite now on the Image; without an Image the field becomes null.
    /// </summary>
    public void GetChineseImage() => chineseImg = Object.GetComponent<Image>()?.Sprite;

    public void GetEnglishImage() => englishImg = Object.GetComponent<Image>()?.Sprite;
}
