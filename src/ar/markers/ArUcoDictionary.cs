/*
 * The enum's order carries meaning: four sizes per grid from 50 to 1000, which MarkerCount relies
 * on, and values that Open casts straight to OpenCV's.
 */
using OpenCvSharp.Aruco;

namespace Falvin.AR;

/// <summary>The families of markers, in OpenCV's numbering.</summary>
public enum ArUcoDictionary
{
    DICT_4X4_50,
    DICT_4X4_100,
    DICT_4X4_250,
    DICT_4X4_1000,
    DICT_5X5_50,
    DICT_5X5_100,
    DICT_5X5_250,
    DICT_5X5_1000,
    DICT_6X6_50,
    DICT_6X6_100,
    DICT_6X6_250,
    DICT_6X6_1000,
    DICT_7X7_50,
    DICT_7X7_100,
    DICT_7X7_250,
    DICT_7X7_1000,
    DICT_ARUCO_ORIGINAL,
}

public static class ArUcoDictionaries
{
    private static readonly int[] Sizes = [50, 100, 250, 1000];

    /// <summary>
    /// DICT_5X5_250 is 6, and 6 % 4 = 2 picks 250; the last family, 16, would wrongly pick 50.
    /// </summary>
    public static int MarkerCount(this ArUcoDictionary id) =>
        id == ArUcoDictionary.DICT_ARUCO_ORIGINAL ? 1024 : Sizes[(int)id % Sizes.Length];

    /// <summary>The caller disposes it.</summary>
    public static Dictionary Open(this ArUcoDictionary id) => CvAruco.GetPredefinedDictionary((PredefinedDictionaryType)id);
}
