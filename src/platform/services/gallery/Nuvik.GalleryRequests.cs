namespace zel;

public sealed partial class Nuvik
{
    private const string GalleryPath = "/games/gamescreenshot";

    /// <summary>Fills the list with the creations that the backend holds for a player.</summary>
    /// <param name="is_complete">Set only when the list arrived whole: nothing else shows that a creation is gone.</param>
    public IEnumerator rest_get_gallery_elements(
        string user_guid, List<REST_Gallery_Element> rest_gallery_elements, bool[]? is_complete = null)
    {
        WebRequest request = backend_request("GET", $"{GalleryPath}/{PathSegment.ForUrl(user_guid)}");
        yield return send(request, "rest_get_gallery_elements( string user_guid, List<REST_Gallery_Element> rest_gallery_elements )");
        if (was_sent(request))
            rest_gallery_elements.Clear();
        if (!read_answer(request, out REST_Gallery_Elements? list, answer => answer.screenshots != null))
            yield break;

        log("download_handler.text = " + request.Text);
        rest_gallery_elements.AddRange(list.screenshots!.Where(element => check_gallery_name(element.label)));
        is_complete?[0] = rest_gallery_elements.Count == list.screenshots!.Length;
    }

    /// <param name="result">[0] takes whether the backend has the creation now, [1] whether no answer came.</param>
    /// <param name="status">Takes the answer's HTTP status, or 0.</param>
    public IEnumerator rest_upload_gallery_element(string user_guid, string name, string date, bool[] result, int[]? status = null)
    {
        (result[0], result[1]) = (false, !may_send_player_data);
        if (result[1] || read_upload_form(user_guid, name, date) is not { } form)
            yield break;

        WebRequest request = setup_www_rest_query(GalleryPath, form);
        yield return send(request, "rest_upload_gallery_element");
        (result[0], result[1]) = (is_accepted(request), request.Status == 0);
        status?[0] = request.Status;
    }

    /// <summary>Deletes the creation that a deletion record names. One that the backend does not have is as good as deleted.</summary>
    public IEnumerator rest_gallery_element_deletion(string json_string, bool[] success)
    {
        var deletion = Json.Read<REST_Gallery_Element_Deletion>(json_string);
        WebRequest request =
            backend_request("DELETE", $"{GalleryPath}/{PathSegment.ForUrl(deletion.guid)}/{PathSegment.ForUrl(deletion.name)}");
        yield return send(request, "rest_gallery_element_deletion");
        success[0] = refusal_status(request) == NotFound || is_acknowledged(request);
    }

    /// <summary>Fetches whichever of a creation's two files is missing. No file on the device is ever replaced.</summary>
    public IEnumerator download_gallery_element(string user_guid, REST_Gallery_Element element)
    {
        yield return null;

        // The galleries list GIFs, so the GIF comes second and only beside its PNG.
        bool[] has_png = [true];
        string png = get_ar_texture_path_of_user(user_guid, element.label);
        if (!File.Exists(png))
            yield return download_file(element.path01, png, has_png);

        string gif = get_gif_path_of_user(user_guid, element.label);
        if (has_png[0] && !File.Exists(gif))
            yield return download_file(element.path02, gif, [false]);
    }

    private MultipartSection[]? read_upload_form(string user_guid, string name, string date)
    {
        try
        {
            return
            [
                MultipartSection.Field("playertoken", user_guid),
                MultipartSection.Field("label", name),
                MultipartSection.Field("savetime", date),
                new("png-file", read_picture(get_ar_texture_path_of_user(user_guid, name)), name + PngExtension, "image/png"),
                new("gif-file", read_picture(get_gif_path_of_user(user_guid, name)), name + GifExtension, "image/gif"),
            ];
        }
        catch (Exception error) when (error.IsFileError())
        {
            log($"gallery element {name} cannot be uploaded yet: {error.Message}");
            return null;
        }
    }
}
