/*
 * Builds one cell per creation and lends those in view a layer, a render target and a loaded
 * drawing. Enabling tears down what is there and starts a task that lists the creations, then adds
 * cells in batches. Each batch ends in a layout and visibility check, through which GalleryStrip
 * calls back when cells enter or leave the window. An index means the same creation in
 * gallery_turntables, ar_customized and the values of dict_index_from_id, and the same slot in
 * layers, cameras_rts and layers_in_use, so each group has to change together.
 */
using Falvin.Engine.UI;
using zel;

namespace Falvin.AR;

/// <summary>The player's creations as toys that spin live. The cells in view share a few layers, targets and loaded drawings.</summary>
public sealed class Gallery_Turntable : GalleryStrip
{
    private const int CellsPerFrame = 4;

    /// <summary>Whether scrolling checks which cells are in view.</summary>
    public bool setup_auto_horizontal_scroll_update = true;

    /// <summary>What every toy is mounted on.</summary>
    public Template base_turntable_template = null!;

    /// <summary>The layers kept for the cells in view, one for each.</summary>
    public int[] layers = [];

    public int gif_width = 640;
    public int gif_height = 480;
    /// <summary>
    /// OnWake reads this once, to size textures_lru; setting it later has no effect.
    /// </summary>
    public int simultaneously_loaded_textures_max_count = 16;

    private readonly List<Gallery_Turntable_Element> gallery_turntables = [];
    /// <summary>
    /// Filled whole before the first cell is made, so it is longer than gallery_turntables while a
    /// build is under way.
    /// </summary>
    private readonly List<AR_Customized> ar_customized = [];
    private readonly Dictionary<Identifier, int> dict_index_from_id = [];
    private SceneObject? gallery_elements_container;
    private RenderTarget[] cameras_rts = [];
    private kel.Bit_Vector layers_in_use;
    private kel.LRU_Fixed_Queue<Identifier> textures_lru;

    public int initial_active_elements_count { get; set => field = Math.Clamp(value, -1, layers.Length); } = 4;

    public override int Count => gallery_turntables.Count;

    /// <summary>Builds the gallery anew, a few cells in each frame.</summary>
    public void destroy_and_recreate_everything()
    {
        // Also stops a build that is still running, so two never fill the lists together.
        destroy_gallery_immediate();
        StartTask(create_gallery_task());
    }

    /// <summary>Builds the gallery anew, inside the call.</summary>
    public void create_gallery()
    {
        destroy_gallery_immediate();
        list_creations();
        add_cells(ar_customized.Count);
    }

    public void destroy_gallery() => take_down(part => part.Destroy());

    public void destroy_gallery_immediate() => take_down(part => part.DestroyNow());

    /// <summary>-1 when all are in use.</summary>
    public int index_of_an_unused_layer() => Enumerable.Range(0, layers.Length).FirstOrDefault(i => layers_in_use[i] == 0, -1);

    public int index_of_layer(int layer) => Array.IndexOf(layers, layer);

    public void instantiate_gallery_elements(int count)
    {
        gallery_elements_container =
            gallery_elements_container.IfAlive() ?? new SceneObject("gallery_elements_container").KeepAcrossLoads();
        for (int i = 0; i < count; i++)
        {
            Gallery_Turntable_Element cell = SpawnCell<Gallery_Turntable_Element>();
            gallery_turntables.Add(cell);
            // Has to be set before change_turntable, which would otherwise put the rig under the
            // cell.
            cell.gallery_elements_container = gallery_elements_container;
            cell.init();
        }
    }

    public override bool on_gallery_element_into_view(int i)
    {
        // With 4 layers, a fifth cell in view gets false here and waits for a slot. GalleryStrip
        // reports the leaving cells first, so a slot freed in a check can be taken in that same
        // check.
        int free = index_of_an_unused_layer();
        if (free < 0)
            return false;

        Gallery_Turntable_Element cell = gallery_turntables[i];
        cell.change_ar_texture(load_drawing(i));
        cell.set_camera_rt(cameras_rts[free]);
        cell.turntable.layer = layers[free];
        cell.turntable.setup();
        layers_in_use[free] = 1;
        // Comes last, when the drawing, target and layer are all in place.
        cell.turntable_go!.Active = true;
        return true;
    }

    public override void on_gallery_element_out_of_view(int i)
    {
        Gallery_Turntable_Element cell = gallery_turntables[i];
        // A hidden cell still remembers its last layer, which another cell may hold by now.
        // Without this test, RemoveAt, which calls this for every cell, could free a slot that is
        // in use.
        if (!cell.turntable_go!.Active)
            return;

        layers_in_use[index_of_layer(cell.turntable.layer)] = 0;
        cell.turntable_go.Active = false;
        cell.set_camera_rt(null);
    }

    protected override UiRect CellAt(int i) => gallery_turntables[i].rectTransform;

    protected override string GifPathAt(int i) =>
        Backend.get_gif_path(ar_customized[i].identifier.date, ar_customized[i].identifier.object_identifier);

    protected override void RemoveAt(int i)
    {
        // Every cell gives its layer back, for those that are in view afterwards to take.
        for (int other = 0; other < Count; other++)
            on_gallery_element_out_of_view(other);

        Gallery_Turntable_Element cell = gallery_turntables[i];
        cell.destroy_ar_texture();
        cell.destroy_rt();
        cell.destroy_turntable_go();
        cell.Owner.DestroyNow();
        gallery_turntables.RemoveAt(i);

        dict_index_from_id.Remove(ar_customized[i].identifier);
        textures_lru.remove(ar_customized[i].identifier);
        ar_customized.RemoveAt(i);
        // The later creations have moved down by one: after removing index 2 of 5, those at 3 and
        // 4 are found at 2 and 3. A stale index would make load_drawing blank the wrong cell.
        for (; i < ar_customized.Count; i++)
            dict_index_from_id[ar_customized[i].identifier] = i;
    }

    /// <summary>
    /// OnEnable clears this queue through take_down, so it is made in this earlier step.
    /// </summary>
    protected override void OnWake() => textures_lru = new kel.LRU_Fixed_Queue<Identifier>(simultaneously_loaded_textures_max_count);

    protected override void OnStart()
    {
        if (setup_auto_horizontal_scroll_update)
            scroll_rect.Moved += CheckVisibility;
    }

    protected override void OnEnable() => destroy_and_recreate_everything();

    protected override void OnDisable() => destroy_gallery();

    private IEnumerator create_gallery_task()
    {
        // Scrolling rests until list_creations has made the new targets and visibility bits.
        scroll_rect.Enabled = false;
        yield return null;

        list_creations();
        while (Count < ar_customized.Count)
        {
            // Ten creations come as 4, 4 and 2.
            add_cells(Math.Min(CellsPerFrame, ar_customized.Count - Count));
            yield return null;
        }
    }

    private void list_creations()
    {
        var items = new List<AR_Customized_Data>();
        Backend.get_ar_customized_gallery_items_data(items);
        // The identifier is the key of both the dictionary and textures_lru, so a repeated one
        // would make two cells share an entry.
        ar_customized.AddRange(items.DistinctBy(item => item.identifier)
            .Select(item => new AR_Customized(item.template!, item.identifier, item.texture_path)));

        cameras_rts = [.. layers.Select(_ => new RenderTarget(gif_width, gif_height, depth: true))];
        layers_in_use = new kel.Bit_Vector(layers.Length);
        ForgetVisibility(ar_customized.Count);
        scroll_rect.Enabled = true;
    }

    private void add_cells(int count)
    {
        instantiate_gallery_elements(count);
        // The new cells are already counted: going from 4 to 8, this runs over 4 to 7.
        for (int i = Count - count; i < Count; i++)
        {
            SceneObject rig = TurntableRig.Mount(base_turntable_template, ar_customized[i].template, gif_width / (float)gif_height);
            // The rig stays inactive until its cell comes into view and gets a layer.
            gallery_turntables[i].change_turntable(rig.Inactive());
            dict_index_from_id[ar_customized[i].identifier] = i;
        }

        LayOutAndCheckVisibility();
    }

    /// <summary>A creation's drawing, for which the one shown longest ago may have to go. A missing one is white.</summary>
    private Texture? load_drawing(int i)
    {
        AR_Customized creation = ar_customized[i];
        textures_lru.touch(creation.identifier, out Identifier evicted, out bool did_evict, out bool was_inserted);
        if (did_evict)
        {
            int index = dict_index_from_id[evicted];
            ar_customized[index].texture?.Dispose();
            // The cell is given white as well, or its rig would keep the disposed drawing.
            gallery_turntables[index].change_ar_texture(ar_customized[index].texture = Texture.White);
        }

        // A drawing still in the queue is reused without loading. One that failed to load stays
        // white until it is evicted and shown again.
        if (was_inserted)
            creation.texture = zel.Nuvik.load_texture(creation.texture_path, TextureFilter.Bilinear, TextureWrap.Repeat) ?? Texture.White;
        return creation.texture;
    }

    private void take_down(Action<SceneObject> destroy)
    {
        // Comes first, so that a half-done build cannot add cells to the emptied lists.
        StopAllTasks();
        foreach (Gallery_Turntable_Element cell in gallery_turntables)
        {
            // The rig hangs under gallery_elements_container, so destroying the cell would not
            // take it along.
            destroy(cell.turntable_go!.Inactive());
            destroy(cell.Owner);
        }

        foreach (Texture? texture in ar_customized.Select(creation => creation.texture).Concat(cameras_rts))
            texture?.Dispose();
        gallery_turntables.Clear();
        ar_customized.Clear();
        textures_lru.clear();
        dict_index_from_id.Clear();
        cameras_rts = [];
    }

    private sealed record AR_Customized(Template template, Identifier identifier, string texture_path)
    {
        /// <summary>Null until first shown, and white after it has made room for others.</summary>
        public Texture? texture;
    }
}
