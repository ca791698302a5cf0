namespace Falvin.Tools.Sounds;

/// <summary>The General MIDI programs that the scores use.</summary>
internal enum Instrument
{
    /// <summary>The percussion channel, on which each key is another instrument.</summary>
    Drums = -1,
    Celesta = 8,
    Glockenspiel = 9,
    MusicBox = 10,
    Vibraphone = 11,
    Marimba = 12,
    Xylophone = 13,
    Bells = 14,
    Accordion = 21,
    Guitar = 24,
    Bass = 32,
    Cello = 42,
    Tremolo = 44,
    Pizzicato = 45,
    Harp = 46,
    Timpani = 47,
    Strings = 49,
    Tuba = 58,
    Horn = 60,
    Bassoon = 70,
    Clarinet = 71,
    Flute = 73,
    Pad = 89,
    Kalimba = 108,
    Woodblock = 115,
    Taiko = 116,
    Surf = 122,
}
