/*
 * Subscribes to a device's decoders by reflection, so a test can compare the events raised with
 * plain text. The constructor finds each data block and event, ListenerFor builds a delegate of
 * that event's own type, and every call ends in Record, which adds the event's name and arguments
 * to Lines.
 */
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using PlandeckAPI;
using PlandeckAPI.DataBlocks;

namespace Falvin.Board.Tests;

/// <summary>Listens to every event of every decoder of a device, and writes each down as a line.</summary>
internal sealed class EventRecorder
{
    private const int LongestShown = 12;

    public EventRecorder(Device device)
    {
        // OfType also drops properties that are null or hold something other than a decoder.
        foreach (var block in typeof(Device).GetProperties().Select(property => property.GetValue(device)).OfType<DataBlock>())
        {
            foreach (var info in block.GetType().GetEvents())
                info.AddEventHandler(block, ListenerFor(info));
        }
    }

    public List<string> Lines { get; } = [];

    /// <summary>
    /// The order of the arms matters: strings and byte arrays are enumerable too, so they must be
    /// caught before the general list. Twelve bytes are written out in full, while thirteen become
    /// first, last and length.
    /// </summary>
    private static string Show(object? value) => value switch
    {
        null => "null",
        string text => text,
        DateTime date => date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
        RFIDDataBlock.ObjectAttribute(var size, var type, var format, var data) => $"({size} {type} {format} {Show(data)})",
        byte[] { Length: > LongestShown } bytes => $"[{bytes[0]} .. {bytes[^1]}] of {bytes.Length}",
        IEnumerable items => $"[{string.Join(' ', items.Cast<object>().Select(Show))}]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };

    /// <summary>
    /// Compiling is slow, so each event's factory is kept. It takes the list as an argument, which
    /// lets recorders share it and still write to their own Lines.
    /// </summary>
    private static readonly Dictionary<EventInfo, Func<List<string>, Delegate>> Factories = [];

    private static void Record(List<string> lines, object?[] words) => lines.Add(string.Join(' ', words.Select(Show)));

    private Delegate ListenerFor(EventInfo info)
    {
        if (!Factories.TryGetValue(info, out var factory))
        {
            var lines = Expression.Parameter(typeof(List<string>));
            var arguments = info.EventHandlerType!.GetMethod("Invoke")!.GetParameters()
                .Select(parameter => Expression.Parameter(parameter.ParameterType)).ToList();
            // Value types must be boxed explicitly to go into an object array.
            var words = arguments.Select(Expression (argument) => Expression.Convert(argument, typeof(object)))
                .Prepend(Expression.Constant(info.Name));
            var record = Expression.Call(
                typeof(EventRecorder), nameof(Record), null, lines, Expression.NewArrayInit(typeof(object), words));
            var listener = Expression.Lambda(info.EventHandlerType, record, arguments);
            Factories[info] = factory = Expression.Lambda<Func<List<string>, Delegate>>(listener, lines).Compile();
        }

        return factory(Lines);
    }
}
