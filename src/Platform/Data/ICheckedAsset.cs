namespace SchoolDay.Platform.Data;

/// <summary>
/// An asset whose fields hang together in a way no single field shows (a sound and the layers it plays):
/// checked once its whole table is read and reported at the entry, so the checker finds the fault before
/// anything uses the asset.
/// </summary>
public interface ICheckedAsset : IAsset
{
    /// <summary>The field at fault and what is wrong with it, or null when the asset can be used.</summary>
    (string Field, string Problem)? Check();
}
