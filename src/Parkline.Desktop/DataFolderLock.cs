namespace Parkline.Desktop;

/// <summary>
/// One copy of the game per data folder. Two copies on one folder each keep the settings in memory and
/// write them whole, so the one that writes last takes back what the other stored (a purchase, a
/// level). The lock is the kernel's on an open file: a copy that is killed lets go of it with its
/// last breath, so the file left behind stops no one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "parkline.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>
    /// The folder's lock, or null: with <paramref name="busy"/> when another copy holds it, without
    /// when the folder takes no file (the game then keeps nothing there anyway).
    /// </summary>
    public static DataFolderLock? Take(string folder, out bool busy)
    {
        busy = false;
        try
        {
            // FileShare.None is an exclusive advisory lock (flock) on Linux, held as long as the file is open.
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            using (var writer = new StreamWriter(file, leaveOpen: true))
                writer.Write(Environment.ProcessId);
            file.Flush();
            return new DataFolderLock(file);
        }
        catch (IOException)
        {
            busy = true;
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
