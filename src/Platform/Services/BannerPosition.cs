namespace SchoolDay.Platform.Services;

/// <summary>Where on the screen a banner advert is anchored.</summary>
public enum BannerPosition
{
    TopLeft,
    TopCentre,
    TopRight,
    Centre,
    BottomLeft,
    BottomCentre,
    BottomRight,
}
