namespace kel;

/// <summary>Files, object graphs, reflection, hashes, alignment and colour packing.</summary>
public static partial class kel
{
    /// <summary>Loads a scene in place of the present one, whose name it returns.</summary>
    public static string LoadScene(string sceneToLoad)
    {
        string left = Scenes.Active.Name;
        Log.Info($"Loading new scene {sceneToLoad} leaving scene {left}");
        Scenes.Load(sceneToLoad);
        return left;
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj) => obj?.Destroy();

    /// <summary>The colour written as 0xAARRGGBB.</summary>
    public static Color Color(uint c) => new Color32((byte)(c >> 16), (byte)(c >> 8), (byte)c, (byte)(c >> 24));

    /// <summary>Packs the low bytes of the channels as 0xAARRGGBB.</summary>
    public static uint ARGB(int r, int g, int b, int a = 255) => (uint)Bytes.PACK4((byte)a, (byte)r, (byte)g, (byte)b);

    public static uint ARGB(Color32 c) => ARGB(c.R, c.G, c.B, c.A);
}
