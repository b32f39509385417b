namespace VuzedorAdaro.Platform;

/// <summary>Tells, without opening it, whether what stands under the name of a data file can be read as one.</summary>
internal static class StoredFile
{
    /// <returns>Null when there is nothing under the name, or a file that holds data; else why not, in the user's words.</returns>
    public static string? WhyNotReadable(string path)
    {
        if (Directory.Exists(path))
            return "It is a folder, not a file.";

        var file = new FileInfo(path);
        if (!file.Exists)
            return null;

        if (file.LinkTarget is not null)
        {
            try
            {
                file = (FileInfo)file.ResolveLinkTarget(returnFinalTarget: true)!;
            }
            catch (IOException)
            {
                return "It is a link that leads to no file.";
            }

            if (!file.Exists)
                return $"It is a link to {file.FullName}, which does not exist.";
        }

        // Opening a pipe waits for a writer, and a device may never answer. Neither has a size; nor has an empty file, which
        // is no sound data file either. So nothing without bytes is opened.
        return file.Length == 0 ? "It is empty, or no ordinary file." : null;
    }
}
