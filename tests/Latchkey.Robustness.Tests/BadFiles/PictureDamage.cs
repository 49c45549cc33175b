namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>
/// One bad version of an atlas picture: its bytes (null when the file is gone), how it was made, and whether
/// a reader must refuse it. The atlas reader looks at a picture's header only, so damage past the header is
/// for the backend's decoder to find when it draws.
/// </summary>
public sealed record PictureDamage(string Detail, byte[]? Bytes, bool MustBeRejected)
{
    /// <summary>Puts this version in place of the picture: its bytes, or no file at all.</summary>
    public void PutAt(string location)
    {
        if (Bytes is null)
        {
            File.Delete(location);
        }
        else
        {
            File.WriteAllBytes(location, Bytes);
        }
    }

    public override string ToString() => Detail;
}
