/*
 * Turns a part's notes into timed messages and stores them as a single-track MIDI file. Messages
 * yields them with absolute ticks, in whatever order is easiest, and Write sorts them and stores
 * each one's distance from the one before. Tempo, swing and lead-in are worked into the ticks by
 * Tick, so the file itself names no tempo.
 */
namespace Falvin.Tools.Sounds;

/// <summary>Writes one part as a standard MIDI file, played with a little human unevenness.</summary>
internal static class MidiFile
{
    // A MIDI file that names no tempo plays two beats a second.
    private const int TicksPerBeat = 500;
    /// <summary>
    /// Makes 1000, so one tick is a millisecond.
    /// </summary>
    private const int TicksPerSecond = 2 * TicksPerBeat;
    /// <summary>
    /// Channels count from 0 here, so this is the one known as channel 10.
    /// </summary>
    private const int DrumChannel = 9;
    private const int NoteOff = 0x80, NoteOn = 0x90, Controller = 0xB0, ProgramChange = 0xC0;
    private const int PanController = 10, ReverbController = 91;
    private const int DownbeatAccent = 8, OffbeatEase = 6, Unevenness = 4;

    /// <summary>The file lasts <paramref name="seconds"/>, so that the last notes can ring out.</summary>
    public static void Write(string path, Score score, Part part, double seconds)
    {
        List<byte> track = [];
        int now = 0;
        // OrderBy keeps the order of equal ticks. The setup messages thus stay ahead of a note at
        // tick 0, and a key is released before it is struck again at the same tick.
        foreach ((int tick, int[] message) in Messages(score, part, seconds).OrderBy(entry => entry.Tick))
        {
            track.AddRange(VariableLength(tick - now));
            track.AddRange(message.Select(value => (byte)value));
            now = tick;
        }

        byte[] endOfTrack = [0, 0xFF, 0x2F, 0];
        // Format 0, one track, and the ticks per beat in two bytes, high byte first.
        byte[] header = [0, 0, 0, 1, TicksPerBeat >> 8, TicksPerBeat & 0xFF];
        File.WriteAllBytes(path, [.. Chunk("MThd"u8, header), .. Chunk("MTrk"u8, [.. track, .. endOfTrack])]);
    }

    private static IEnumerable<(int Tick, int[] Bytes)> Messages(Score score, Part part, double seconds)
    {
        int channel = part.Instrument == Instrument.Drums ? DrumChannel : 0;
        // Drums is -1, which is no program number, so it is raised to 0.
        yield return (0, [ProgramChange | channel, Math.Max(0, (int)part.Instrument)]);
        yield return (0, [Controller | channel, PanController, (int)(64 + 63 * part.Pan)]);
        yield return (0, [Controller | channel, ReverbController, (int)(127 * part.Reverb)]);

        // The seed is the number of notes, so the same part gets the same unevenness each time.
        var random = new Random(part.Notes.Count);
        foreach (Note note in part.Notes.OrderBy(note => note.Start))
        {
            // A held note ends where its key is struck again, or its end would cut the later note short.
            double end = part.Notes.Where(other => other.Key == note.Key && other.Start > note.Start)
                .Select(other => other.Start).Append(note.Start + note.Length * part.Hold).Min();
            // The first beat of a bar gets 8 more, other whole beats stay as they are, and notes
            // between beats get 6 less.
            int accent = note.Start % score.BeatsPerBar == 0 ? DownbeatAccent : note.Start % 1 == 0 ? 0 : -OffbeatEase;
            int velocity = part.Velocity + (score.IsMusic ? accent + random.Next(-Unevenness, Unevenness + 1) : 0);
            yield return (Tick(score, note.Start), [NoteOn | channel, note.Key + part.Transpose, velocity]);
            yield return (Tick(score, end), [NoteOff | channel, note.Key + part.Transpose, 0]);
        }

        // No note needs this release. It is there to stretch the track to the wanted length.
        yield return ((int)(seconds * TicksPerSecond), [NoteOff | channel, 0, 0]);
    }

    private static int Tick(Score score, double beat)
    {
        // The delay is greatest halfway through a beat and 0 on the beat. With a swing of 0.2,
        // beat 1.5 sounds at 1.7 and beat 1.25 at 1.35.
        double swing = score.Swing * (1 - Math.Abs(2 * (beat % 1) - 1));
        return (int)Math.Round((score.LeadIn + (beat + swing) * 60 / score.Tempo) * TicksPerSecond);
    }

    /// <summary>
    /// Seven bits to a byte, highest first, with the top bit set on all but the last: 500 becomes
    /// 0x83 0x74. Zero still gives one byte.
    /// </summary>
    private static IEnumerable<byte> VariableLength(int value)
    {
        for (int shift = 21; shift > 0; shift -= 7)
        {
            if (value >> shift > 0)
                yield return (byte)(0x80 | value >> shift);
        }

        yield return (byte)(value & 0x7F);
    }

    private static byte[] Chunk(ReadOnlySpan<byte> name, byte[] body) =>
        [.. name, (byte)(body.Length >> 24), (byte)(body.Length >> 16), (byte)(body.Length >> 8), (byte)body.Length, .. body];
}
