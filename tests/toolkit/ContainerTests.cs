/*
 * Checks the toolkit's containers: list extensions, a growable set, a flat matrix, a pool, a
 * serializable dictionary, an LRU queue and a bit vector. Most tests run one short sequence of
 * calls and compare contents, counts and capacities, so the order of the calls is part of what is
 * tested. The queue is instead run beside a plain list through random steps. Item, Scores and Save
 * exist to give the pool and the JSON converter concrete types to work on.
 */
using System.Text.Json.Serialization;
using CsCheck;
using kel;

namespace Falvin.Toolkit.Tests;

public class ContainerTests
{
    [Fact]
    public void Lists_reserve_resize_and_append_ranges()
    {
        List<int> list = new(16) { 0, 1, 2 };
        // Three items and 13 more just fit in 16; asking for 15 more raises the capacity to
        // exactly 3 + 15 = 18.
        list.ReserveAvailable(13);
        Assert.Equal(16, list.Capacity);
        list.ReserveAvailable(15);
        Assert.Equal(18, list.Capacity);

        List<int> removed = [];
        // Shrinking reports indexes from the end, 2 then 1. Growing fills with 7, and the array is
        // appended from its index 2 on, which adds 3 and 4.
        list.MakeCount(1, (index, _) => { removed.Add(index); return false; });
        list.MakeCount(3, null, () => 7);
        list.Add(new[] { 1, 2, 3, 4 }, 2);
        Assert.Equal([2, 1], removed);
        Assert.Equal([0, 7, 7, 3, 4], list);

        int kept = 9;
        Assert.False(new List<int>().TryPop(out kept));
        Assert.Equal(9, kept);
    }

    [Fact]
    public void A_set_in_use_grows_but_does_not_shrink()
    {
        var set = new SetOf<int>(5) { count = 3, [4] = 8 };
        set.Allocate(4);
        Assert.Equal((5, 3), (set.capacity, set.count));
        // Growing keeps the stored items, as the 8 at index 4 shows, but sets count back to 0.
        set.Allocate(8);
        Assert.Equal((8, 0, 8), (set.capacity, set.count, set[4]));
    }

    [Fact]
    public void A_flat_matrix_varies_its_first_coordinate_fastest()
    {
        var matrix = new Flat_Hyper_Matrix<int>(3, 4, 2) { [1, 2, 1] = 5 };
        // The index is 1 + 2 * 3 + 1 * 3 * 4 = 19.
        Assert.Equal(5, matrix.array[19]);
        Assert.Equal([1, 2, 1], matrix.point_from_index(19));
    }

    [Fact]
    public void A_pool_reuses_items_and_grows_again_after_shrinking_to_nothing()
    {
        var pool = new Pool<Item>();
        pool.init(new Item(), 2);
        pool.shrink_to_fit();
        Assert.Equal(0, pool._capacity);

        Item first = pool.take_away(), second = pool.take_away();
        pool.put_back(first);
        // Putting back the first item moves the second into slot 0, so the items in use stay
        // together at the front and _count is their number.
        Assert.Equal((0, 1), (second.pool_index, pool._count));
        Assert.Same(first, pool.take_away());
        pool.take_away();
        Assert.Equal(4, pool._capacity);
    }

    [Fact]
    public void A_dictionary_is_stored_as_two_arrays()
    {
        const string Stored = """{"scores":{"m_keys":["a","b"],"m_values":[1,2]}}""";
        var save = new Save { scores = { ["a"] = 1, ["b"] = 2 } };
        Assert.Equal(Stored, Json.Write(save));
        Assert.Equal((1, 2), (save.scores.FindIndex("b"), save.scores[1]));

        Scores loaded = Json.Read<Save>(Stored).scores;
        Assert.Equal(save.scores, loaded);
        Assert.Equal(-1, loaded.FindIndex("b"));
    }

    /// <summary>
    /// Of two equal keys the later value wins and a null key is skipped. Arrays of unequal length,
    /// or none, load as empty.
    /// </summary>
    [Theory]
    [InlineData("""{"m_keys":["k",null,"k"],"m_values":[1,5,2]}""", "[k, 2]")]
    [InlineData("""{"m_keys":["a","b"],"m_values":[1]}""", "")]
    [InlineData("{}", "")]
    public void A_damaged_dictionary_loads_what_it_can(string json, string entries) =>
        Assert.Equal(entries, string.Concat(Json.Read<Scores>(json)));

    [Fact]
    public void The_LRU_queue_behaves_like_a_list_kept_in_order_of_use() =>
        Gen.Select(Gen.Int[0, 5], Gen.Int[0, 9]).List.Sample(steps =>
        {
            var queue = new LRU_Fixed_Queue<int>(3);
            // Least recently used first. Six possible values against a capacity of 3 make
            // evictions common, and one choice in ten removes instead of touching.
            List<int> model = [];
            foreach ((int value, int choice) in steps)
            {
                bool wasPresent = model.Remove(value);
                if (choice == 0)
                {
                    queue.remove(value);
                    continue;
                }

                model.Add(value);
                queue.touch(value, out int removed, out bool didRemove, out bool wasInserted);
                Assert.Equal((!wasPresent, model.Count > 3), (wasInserted, didRemove));
                // The model may briefly hold four values. Its first must be the one evicted, and
                // the Remove inside the assertion brings it back to three.
                if (didRemove)
                    Assert.True(model[0] == removed && model.Remove(removed));
                Assert.Equal(model.Count, queue.count);
            }
        });

    [Fact]
    public void Bits_fill_words_from_the_top_and_copy_by_whole_words()
    {
        var bits = new Bit_Vector(40) { [0] = 1, [31] = 1, [32] = 1 };
        bits.set(0, 0);
        // Index 0 is the top bit of the first word, 31 its lowest and 32 the top of the second.
        Assert.Equal([0x80000001, 0x80000000], bits.array);

        var copy = new Bit_Vector(100);
        copy.all_to_1();
        copy.copy_from(ref bits);
        bits[0] = 0;
        // The 40 bits take two words, so copying replaces two of the four and leaves the rest at
        // ones. Clearing a bit in the source afterwards does not reach the copy.
        Assert.Equal([0x80000001, 0x80000000, uint.MaxValue, uint.MaxValue], copy.array);
        Assert.Equal("10010", new Bit_Vector(5) { [0] = 1, [3] = 1 }.ToString());
    }

    private sealed class Item : IPooled<Item>
    {
        public int pool_index { get; set; }

        public Item new_one() => new();

        public void put_back_in_pool()
        {
        }
    }

    [JsonConverter(typeof(SerializableDictionaryConverter))]
    public sealed class Scores : SerializableDictionary<string, int>;

    public sealed class Save
    {
        public Scores scores = [];
    }
}
