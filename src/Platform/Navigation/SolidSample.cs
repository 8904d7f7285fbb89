namespace SchoolDay.Platform.Navigation;

/// <summary>
/// Where one shape fills one grid column: from <see cref="Bottom"/> to <see cref="Top"/>. A walkable top also
/// carries the slope of its surface as the rise per unit along X and along Z.
/// </summary>
internal record struct SolidSample(int Column, float Bottom, float Top, float RiseX, float RiseZ, bool Walkable);
