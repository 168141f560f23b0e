namespace Parkline.Engine.Services;

/// <summary>Tells the platform's media index that a picture was added to the gallery.</summary>
public interface IMediaScanner
{
    /// <summary>Announces the file at <paramref name="fileUri"/> (a file:// link). Never throws.</summary>
    void Announce(string fileUri);
}
