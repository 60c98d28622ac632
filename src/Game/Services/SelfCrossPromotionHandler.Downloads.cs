using System.Collections;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Services;

public sealed partial class SelfCrossPromotionHandler
{
    private IEnumerator DownloadJsonDescriptor()
    {
        var request = Web.Get(configFileUrl, Web.DefaultTimeoutSeconds, MaxDescriptorBytes);
        yield return Wait.Until(() => request.isDone);
        if (request.error != null)
        {
            Debug.LogError("SelfCrossPromo: WWW error: " + request.error);
            yield break;
        }
        if (logOn) Debug.Log("SelfCrossPromo: Descriptor downloaded");
        yield return updateMoreAppsPage(request.text);
    }

    /// <summary>Takes a downloaded descriptor when it is the first one or newer than the cached one, then refreshes the card.</summary>
    public IEnumerator updateMoreAppsPage(string responseJson)
    {
        var response = parseResponse(responseJson);
        if (response == null)
        {
            Debug.LogError("SelfCrossPromo: Error parsing downloaded descriptor file");
            yield break;
        }
        bool forceReplace;
        if (cache.HasDescriptor && _currentDesc != null)
        {
            if (_currentDesc.Version >= response.Version)
            {
                if (logOn) Debug.Log("SelfCrossPromo: Downloaded version is not new.");
                yield break;
            }
            // Icons of positions the new list no longer has must not outlive it.
            for (int i = response.AppsCount; i < _currentDesc.AppsCount; i++) cache.DeleteImage(i);
            forceReplace = true;
        }
        else
        {
            if (logOn) Debug.Log("SelfCrossPromo: First time file load");
            forceReplace = false;
        }
        if (!cache.WriteDescriptor(responseJson)) yield break;
        _currentDesc = response;
        yield return updateUI(forceReplace);
    }

    /// <summary>
    /// Downloads the icon of app <paramref name="index"/> into its cache file and yields true, or yields
    /// false and leaves the file as it was: a failed download, or bytes that are no image the game can show.
    /// </summary>
    public IEnumerator downloadImage(int index)
    {
        var request = Web.Get(_currentDesc!.Items[index].IconUrl, Web.DefaultTimeoutSeconds, MaxIconBytes);
        yield return Wait.Until(() => request.isDone);
        string? problem = request.error;
        if (problem == null && !PngDecoder.TryDecode(request.bytes, out _, out var decodeError))
            problem = "the icon is not an image the game can show: " + decodeError;
        if (problem != null)
        {
            Debug.LogError("SelfCrossPromo: WWW error: " + problem);
            yield return false;
            yield break;
        }
        yield return cache.WriteImage(index, request.bytes);
    }
}
