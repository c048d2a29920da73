/*
 * Groups static helpers that keep no state between calls. The folder helpers check that the folder
 * exists, handle its files, then recurse into its subfolders; nothing here catches a file error,
 * so it reaches the caller with the work half done. The scene helpers walk an object's children
 * recursively, handling the parent first.
 */
using Engine;
using Zor.Extentions;

namespace Zor;

/// <summary>Developer helpers: plain textures, folder copies and deletes, layer and child look-ups.</summary>
public class ToolBox : Component
{
    public static Texture2D GenerateTexture(Color colour, int width, int height) => Texture2D.Solid(colour, width, height);

    public static Texture2D GenerateTexture(float r, float g, float b, float a, int width, int height) =>
        GenerateTexture(new Color(r, g, b, a), width, height);

    /// <summary>Copies a folder's files and subfolders into another, never overwriting a file.</summary>
    public static void CopyDirectory(string from, string to)
    {
        var source = new DirectoryInfo(from);
        // Checked before the target is created, so a missing source leaves no empty folder behind.
        RequireExisting(source, from);
        Directory.CreateDirectory(to);
        foreach (FileInfo file in source.GetFiles())
        {
            // Throws IOException when the target file exists, which ends the whole copy; files
            // copied earlier stay.
            file.CopyTo(Path.Combine(to, file.Name), overwrite: false);
        }

        foreach (DirectoryInfo sub in source.GetDirectories())
        {
            CopyDirectory(sub.FullName, Path.Combine(to, sub.Name));
        }
    }

    public static void DeleteDirectoryContents(string path)
    {
        var folder = new DirectoryInfo(path);
        RequireExisting(folder, path);
        foreach (FileInfo file in folder.GetFiles())
        {
            file.Delete();
        }

        foreach (DirectoryInfo sub in folder.GetDirectories())
        {
            DeleteDirectoryContents(sub.FullName);
            // This overload removes only an empty folder, so the recursive call has to come first.
            sub.Delete();
        }
    }

    public static void DeleteDirectory(string path)
    {
        DeleteDirectoryContents(path);
        Directory.Delete(path);
    }

    public static string[] FindContentFolders() => Array.Empty<string>();

    public static void DestroyAllChildren(SceneObject parent) => parent.Transform.DestroyChildren();

    /// <summary>Sets the render layer of an object and all its descendants, depth first.</summary>
    public static void SetLayerRecursively(SceneObject obj, int layerId)
    {
        obj.Layer = layerId;
        foreach (SceneObject child in obj.Children)
        {
            SetLayerRecursively(child, layerId);
        }
    }

    /// <summary>The first direct child of that name, else the first match inside each child in order.</summary>
    public static SceneObject? FindChildRecursively(SceneObject obj, string name)
    {
        // Direct children win at each level, but the search is not by depth overall: with A/C/X
        // and B/X under obj, looking for X returns the one in C, because A is searched to its end
        // before B. The object itself is never matched.
        SceneObject? direct = obj.FindChild(name);
        if (direct != null)
        {
            return direct;
        }

        foreach (SceneObject child in obj.Children)
        {
            SceneObject? found = FindChildRecursively(child, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void RequireExisting(DirectoryInfo folder, string path)
    {
        if (!folder.Exists)
        {
            throw new DirectoryNotFoundException("Source directory does not exist or could not be found: " + path);
        }
    }
}
