using System.Globalization;
using System.Text;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.Storage;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Services.CrossPromotion;

/// <summary>
/// The promotion's files in the data folder: the last accepted descriptor and one icon per list
/// position. Names are made here from the position number alone, never from downloaded text, so a
/// descriptor cannot steer a write anywhere else. Failures to read or write are logged and answered
/// with "nothing cached" or false; they never throw into the menu.
/// </summary>
public sealed class PromotionCache
{
    public const string FolderName = "cross-promotion";

    public PromotionCache(string dataFolder) => Folder = Path.Combine(dataFolder, FolderName);

    public string Folder { get; }

    public string DescriptorPath => Path.Combine(Folder, "descriptor.json");

    public bool HasDescriptor => File.Exists(DescriptorPath);

    public string ImagePath(int position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(position);
        return Path.Combine(Folder, "icon-" + position.ToString(CultureInfo.InvariantCulture) + ".png");
    }

    public bool HasImage(int position) => File.Exists(ImagePath(position));

    /// <summary>The cached descriptor's text, or null when it cannot be read.</summary>
    public string? ReadDescriptor()
    {
        try
        {
            return File.ReadAllText(DescriptorPath, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"SelfCrossPromo: cannot read {DescriptorPath}: {e.Message}");
            return null;
        }
    }

    public bool WriteDescriptor(string text) => Write(DescriptorPath, Encoding.UTF8.GetBytes(text));

    public bool WriteImage(int position, byte[] bytes) => Write(ImagePath(position), bytes);

    public void DeleteImage(int position) => Delete(ImagePath(position));

    /// <summary>Moves a damaged descriptor out of the way (kept beside it for a look), so the next start downloads a fresh one.</summary>
    public void SetAsideDescriptor()
    {
        var aside = DescriptorPath + ".damaged";
        try
        {
            File.Move(DescriptorPath, aside, overwrite: true);
            Debug.LogError($"SelfCrossPromo: the cached descriptor cannot be read; it is kept as {aside} and downloaded again on the next start.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"SelfCrossPromo: cannot move the damaged descriptor aside: {e.Message}");
        }
    }

    /// <summary>The icon of <paramref name="position"/> as a sprite, or null (with a log line) when it is missing or no readable image.</summary>
    public Sprite? LoadSprite(int position)
    {
        var path = ImagePath(position);
        if (!File.Exists(path))
        {
            Debug.LogError($"SelfCrossPromo: no icon is cached for app {position}.");
            return null;
        }
        try
        {
            if (PngDecoder.TryDecode(File.ReadAllBytes(path), out var texture, out var problem))
            {
                texture.name = "PromoIcon" + position.ToString(CultureInfo.InvariantCulture);
                return Sprite.Create(texture);
            }
            Debug.LogError($"SelfCrossPromo: the cached icon {path} cannot be shown: {problem}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"SelfCrossPromo: cannot read {path}: {e.Message}");
        }
        return null;
    }

    private static bool Write(string path, byte[] bytes)
    {
        var file = new AtomicFile(path);
        try
        {
            file.Write(bytes);
            // A cache needs no copy of what it replaced; a left-over icon would only take space.
            Delete(file.BackupPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"SelfCrossPromo: cannot write {path}: {e.Message}");
            return false;
        }
    }

    private static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"SelfCrossPromo: cannot delete {path}: {e.Message}");
        }
    }
}
