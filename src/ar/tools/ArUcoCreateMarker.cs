/*
 * Draws the chosen picture into a grey image, shows a copy of it on the object's renderer and
 * writes the image as PNG. CreateMarker and SaveAllMarkersImgs both go through Draw, which
 * replaces markerImg, and TryWrite encodes whatever Draw left there, so a drawing must come before
 * a save. File names are built from the current fields, not from the image, so a changed field
 * needs a new drawing before it is saved.
 */
using Falvin.AR;
using OpenCvSharp;
using OpenCvSharp.Aruco;

namespace kel;

/// <summary>Draws a marker or a board of markers on its object's renderer, and saves it for printing.</summary>
public sealed partial class ArUcoCreateMarker : Component
{
    private const int BorderBits = 1;
    private const int Margin = 10;
    /// <summary>
    /// GenerateImage fits the board to the picture, so only the ratio of the two lengths shows: a
    /// marker is half as wide as its square. ArUcoWebCamTexture looks for boards with the same two
    /// lengths.
    /// </summary>
    private const float ChArUcoSquareLength = 0.04f;
    private const float ChArUcoMarkerLength = 0.02f;

    /// <summary>The picture's share of the view, and how far it is moved aside for the controls.</summary>
    private const float ViewShare = 0.7f, ViewShift = 0.1f;

    /// <summary>The picture's side in pixels.</summary>
    public int markerSize = 1000;

    public MarkerType markerType;
    public ArUcoDictionary dictionaryId = ArUcoDictionary.DICT_6X6_250;
    public int markerId;
    public int gridBoardMarkersX = 5, gridBoardMarkersY = 7;
    public int chArUcoBoradMarkersX = 5, chArUcoBoradMarkersY = 7;

    private Mat? markerImg;
    private Texture? texture;

    /// <summary>
    /// The order counts: the dropdown's index is cast straight to this type, so its options must
    /// stand in the same order.
    /// </summary>
    public enum MarkerType
    {
        CanonicalMarker,
        GridBoard,
        ChArUcoBoard,
    }

    private static string Folder => DataFolder.PathOf("ArUcoCreateMarkerExample");

    public void CreateMarker() => Draw(markerType);

    public void SaveMarkerImg()
    {
        // The settings in the name keep pictures apart; a default grid board is saved under a name
        // that starts with GridBoard-mx5-my7 and ends with -os1000-bb1.png.
        string common = $"-d{(int)dictionaryId}-os{markerSize}-bb{BorderBits}";
        string path = Path.Combine(Folder, markerType switch
        {
            MarkerType.GridBoard => $"GridBoard-mx{gridBoardMarkersX}-my{gridBoardMarkersY}{common}.png",
            MarkerType.ChArUcoBoard => $"ChArUcoBoard-mx{chArUcoBoradMarkersX}-my{chArUcoBoradMarkersY}{common}.png",
            _ => MarkerFileName(),
        });
        if (TryWrite(path))
            EngineLog.Info("savePath: " + (savePathInputField.Text = path));
    }

    /// <summary>Saves every marker of the dictionary, one in each frame, whichever kind of picture is chosen.</summary>
    public IEnumerator SaveAllMarkersImgs()
    {
        yield return null;
        int chosen = markerId;
        bool isWritten = true;
        // The count is read again for each marker, so a dictionary chosen during the run sets the
        // new limit. The first failed write ends the loop.
        for (int id = 0; isWritten && id < dictionaryId.MarkerCount(); id++)
        {
            // Draw and MarkerFileName both take the id from markerId, so it must be set before
            // either is called.
            ShowId(id);
            Draw(MarkerType.CanonicalMarker);
            isWritten = TryWrite(Path.Combine(Folder, MarkerFileName()));
            yield return null;
        }

        // Brings back the id from before the run, lowered if the dictionary has meanwhile become a
        // smaller one, and draws the chosen kind again.
        ShowId(Math.Min(chosen, dictionaryId.MarkerCount() - 1));
        CreateMarker();
        if (isWritten)
            EngineLog.Info("saveDirectoryPath: " + (savePathInputField.Text = Folder));
    }

    protected override void OnDestroy()
    {
        markerImg?.Dispose();
        texture?.Dispose();
    }

    private string MarkerFileName() => $"CanonicalMarker-d{(int)dictionaryId}-i{markerId}-sp{markerSize}-bb{BorderBits}.png";

    private void Draw(MarkerType type)
    {
        // Also true when there is no texture yet. A texture of the right size is kept, and only
        // its pixels change.
        if (texture?.Width != markerSize)
        {
            texture?.Dispose();
            Owner.Require<Renderer>().Material!.MainTexture = texture = new Texture(markerSize, markerSize, mipmaps: true);
        }

        markerImg?.Dispose();
        // Each drawing starts on fresh white, which is what remains when a board is refused.
        markerImg = new Mat(markerSize, markerSize, MatType.CV_8UC1, Scalar.White);
        FrameInView();
        using Dictionary dictionary = dictionaryId.Open();
        EngineLog.Info($"draw {type}: {DrawWith(dictionary, type, markerImg)}");

        using Mat rgba = markerImg.CvtColor(ColorConversionCodes.GRAY2RGBA);
        // Only the texture's copy is flipped; markerImg, which is what gets saved, stays upright.
        rgba.CopyFlipped(texture.Pixels);
        texture.Apply();
    }

    /// <summary>Returns what was drawn, for the log. A board that the dictionary has too few markers for stays white.</summary>
    private string DrawWith(Dictionary dictionary, MarkerType type, Mat picture)
    {
        string common = $"dictionaryId {(int)dictionaryId} markerSize {markerSize} borderBits {BorderBits}";
        switch (type)
        {
            case MarkerType.GridBoard:
                var grid = new GridBoard(gridBoardMarkersX, gridBoardMarkersY);
                if (HasMarkers(grid.Count))
                    grid.Draw(dictionary, picture, Margin, BorderBits);
                return $"markersX {grid.Columns} markersY {grid.Rows} {common}";

            case MarkerType.ChArUcoBoard:
                (int x, int y) = (chArUcoBoradMarkersX, chArUcoBoradMarkersY);
                // Markers fill every other square, rounded down: 5 by 7 squares need 17 markers.
                if (HasMarkers(x * y / 2))
                {
                    using var board = new CharucoBoard(x, y, ChArUcoSquareLength, ChArUcoMarkerLength, dictionary);
                    board.GenerateImage(picture.Size(), picture, Margin, BorderBits);
                }

                return $"markersX {x} markersY {y} {common}";

            default:
                // Relies on markerId being below the dictionary's count, which the id and
                // dictionary handlers see to.
                dictionary.GenerateImageMarker(markerId, markerSize, picture, BorderBits);
                return $"{common} markerId {markerId}";
        }
    }

    /// <summary>
    /// Besides answering, it tells the user through the label why a board stays white.
    /// </summary>
    private bool HasMarkers(int count)
    {
        if (count > dictionaryId.MarkerCount())
            savePathInputField.Text = $"This board needs {count} markers.";
        return count <= dictionaryId.MarkerCount();
    }

    /// <summary>
    /// Sizes the camera so that the picture fills 0.7 of the screen's shorter side. A side of 1000
    /// gives a view of about 1429 units: in landscape the orthographic size, half the view's
    /// height, is about 714. In portrait, dividing by the aspect makes the width 1429 instead. The
    /// picture moves about 143 units, right in landscape and down in portrait.
    /// </summary>
    private void FrameInView()
    {
        float view = markerSize / ViewShare;
        bool isPortrait = Screen.Height > Screen.Width;
        Camera.Main?.OrthographicSize = view / MathF.Min(Screen.Aspect, 1) / 2;
        Owner.Scaled(new Vector3(markerSize, markerSize, 1)).At((isPortrait ? -Vector3.UnitY : Vector3.UnitX) * ViewShift * view);
    }

    /// <summary>
    /// File errors become a message on the label and a false result; other exceptions pass through
    /// to the caller. Compression 0 makes larger files but loses no pixels.
    /// </summary>
    private bool TryWrite(string path)
    {
        try
        {
            AtomicFile.Write(path, markerImg!.ImEncode(".png", new ImageEncodingParam(ImwriteFlags.PngCompression, 0)));
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            EngineLog.Error(savePathInputField.Text = $"Not saved: {error.Message}");
            return false;
        }
    }
}
