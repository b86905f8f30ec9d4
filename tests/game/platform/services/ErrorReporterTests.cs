/*
 * Drives the upload of broken save files from start to finish, mostly against a LoopbackServer
 * that records the request. Upload and Start launch the reporter on the rig's runtime context, so
 * after its first wait the work goes on only while the rig is stepped. The usual order is
 * therefore to start the upload, take the request with Next, step until the task is complete, and
 * then check the document and the popup. Other cases cover the device code that names the
 * document, a refusal, a cancellation and a missing address.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Vornix.Engine;
using Vornix.Game.Platform;
using Vornix.Game.Save;
using Vornix.Game.Settings;

namespace Vornix.Game.Tests.Platform.Services;

public sealed class ErrorReporterTests
{
    /// <summary>
    /// Fixed so that the timestamp in the document and in the popup can be compared as exact text.
    /// </summary>
    static readonly DateTime uploadTime = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);

    static GameSettings Root(string root) => GameSettings.With(new Dictionary<string, string> { [SettingKeys.DocumentDatabaseRoot] = root });

    /// <summary>A client whose sends are cancelled, as a time-out cancels them.</summary>
    sealed class CancellingHandler : HttpMessageHandler
    {
        /// <summary>
        /// Throws at once, so the time-out case needs neither a server nor a real wait.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            throw new TaskCanceledException("The request was canceled due to the configured HttpClient.Timeout of 30 seconds elapsing.");
    }

    static ErrorReporter Reporter(ServicesRig rig) => rig.Services.Reporter;

    /// <summary>
    /// Passing no errors is allowed and gives an empty stackTraceMessage.
    /// </summary>
    static Task Upload(ServicesRig rig, bool notCritical, params Exception[] errors) =>
        Start(rig, () => Reporter(rig).UploadSaveFileIncidentAsync(errors, notCritical));

    /// <summary>
    /// Makes the runtime's context current while the upload begins, so that its awaits capture it
    /// and continue during the rig's steps. The former context returns as soon as the task is
    /// handed back, not when the upload ends, and also if the call throws. Blocking on the task
    /// without stepping would wait for a continuation that cannot run.
    /// </summary>
    static Task Start(ServicesRig rig, Func<Task> upload)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(rig.Host.Runtime.Context);
        try { return upload(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    [Fact]
    public void The_device_code_is_made_once_in_its_readable_form_and_a_tampered_one_is_replaced()
    {
        using var rig = new ServicesRig();
        // Removes any stored code, so the first call has to make one and the second has to find
        // it.
        Preferences.DeleteKey(ErrorReporter.ERROR_DEVICE_ID_KEY);

        var first = ErrorReporter.GetOrCreateErrorDeviceId();
        Assert.Matches("^E[ACEFGHJKMNQRTUVWXY346]{3}-[ACEFGHJKMNQRTUVWXY346]{3}$", first);
        Assert.Equal(first, ErrorReporter.GetOrCreateErrorDeviceId());
        Assert.Equal(first, Preferences.GetString(ErrorReporter.ERROR_DEVICE_ID_KEY));

        // Ends in a well-formed code, so a check that merely searched for one would accept it. The
        // whole value has to match, because the code becomes the last part of the upload's path.
        Preferences.SetString(ErrorReporter.ERROR_DEVICE_ID_KEY, "../../users/EAAA-AAA");
        var replaced = ErrorReporter.GetOrCreateErrorDeviceId();
        Assert.True(ErrorReporter.IsErrorDeviceId(replaced));
        Assert.Equal(replaced, Preferences.GetString(ErrorReporter.ERROR_DEVICE_ID_KEY));
    }

    [Fact]
    public void The_upload_patches_the_document_with_the_save_the_errors_and_the_ids_and_shows_the_code()
    {
        using var server = new LoopbackServer();
        using var rig = new ServicesRig(settings: Root(server.Address + "/v1/documents"), clock: uploadTime);
        // These two values make up the id expected below: 123456789 is split into groups of three,
        // and the service index 1 follows, padded to 001.
        rig.Save.userPseudoId = 123456789;
        rig.Save.lastConsumedServiceIndex = 1;
        // Only the current slot's file exists; the slot ring is at 0.
        byte[] save = [1, 2, 3, 250, 251];
        File.WriteAllBytes(SaveLoadManager.LoadFileName, save);
        var id = ErrorReporter.GetOrCreateErrorDeviceId();

        var upload = Upload(rig, notCritical: true, new InvalidDataException("first"), new IOException("second"));
        // Checked before any step: the waiting popup must already be open when the call first
        // gives up control.
        Assert.Equal("Please Wait...", rig.PopupTitle);
        Assert.Equal("Uploading the save file problem...", rig.PopupMessage);
        // Blocks this thread until the request is in. The reply is then handled in the steps that
        // follow, so the two lines cannot be swapped.
        var request = server.Next();
        rig.StepUntil(() => upload.IsCompleted, "the upload's end");

        Assert.Equal("PATCH", request.Method);
        // The configured root is kept in full, with "save" and the device code appended.
        Assert.Equal($"/v1/documents/save/{id}", request.Path);
        Assert.StartsWith("application/json", request.ContentType);
        var body = Encoding.UTF8.GetString(request.Body);
        using var document = JsonDocument.Parse(body);
        Assert.Equal(["fields"], document.RootElement.EnumerateObject().Select(p => p.Name));
        var fields = document.RootElement.GetProperty("fields");
        // Compared as a sequence, so the order of the fields is fixed as well as their names.
        Assert.Equal(
            ["saveData", "saveData1", "saveData2", "saveData3", "saveData4", "saveData5", "saveData6", "saveData7", "uploadDate", "stackTraceMessage", "appMetaInfo", "userId"],
            fields.EnumerateObject().Select(p => p.Name));
        Assert.Equal(Convert.ToBase64String(save), fields.GetProperty("saveData").GetProperty("bytesValue").GetString());
        // Slots without a file still get their field, with an empty value, so the document has the
        // same shape however many saves exist.
        Assert.All(Enumerable.Range(1, 7), k => Assert.Equal("", fields.GetProperty($"saveData{k}").GetProperty("bytesValue").GetString()));
        Assert.Equal("2026-12-01T09:00:00Z", fields.GetProperty("uploadDate").GetProperty("timestampValue").GetString());
        // The errors travel in one string, joined by "///"; two exceptions split back into two
        // parts, in the order they were given.
        var errors = fields.GetProperty("stackTraceMessage").GetProperty("stringValue").GetString()!.Split("///");
        Assert.Equal(2, errors.Length);
        Assert.StartsWith("System.IO.InvalidDataException: first", errors[0]);
        Assert.StartsWith("System.IO.IOException: second", errors[1]);
        Assert.StartsWith("v", fields.GetProperty("appMetaInfo").GetProperty("stringValue").GetString());
        Assert.Equal("ID: 123-456-789-001", fields.GetProperty("userId").GetProperty("stringValue").GetString());
        // Compact: the body is exactly what a compact writer makes of it.
        Assert.Equal(JsonSerializer.Serialize(document.RootElement, new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }), body);

        Assert.True(rig.PopupIsOpen);
        Assert.Equal("Upload complete", rig.PopupTitle);
        Assert.Contains($"Upload code: {id}\nSize: {body.Length:n0} bytes\nTS: 2026-12-01T09:00:00Z", rig.PopupMessage);
        Assert.Equal(["Close", "Enter recovery code"], rig.PopupButtons);
        // The walk through the slot ring leaves the stored slot where it was.
        Assert.Equal(0, SaveLoadManager.GetSaveSlot());
    }

    [Fact]
    public void A_save_file_that_fails_to_load_as_the_story_scene_wakes_is_sent_once_with_its_error()
    {
        using var server = new LoopbackServer();
        byte[] damaged = [0xC1, 0xC1, 7, 7];
        // The save manager wakes before the reporter, as in the story scene, so the failure comes before it listens.
        using var rig = new ServicesRig(settings: Root(server.Address), clock: uploadTime,
            beforeStart: folder => File.WriteAllBytes(Path.Combine(folder, SaveLoadManager.localSaveFileName), damaged),
            cameUp: () => SaveLoadManager.HasLoadFailed);
        rig.ExpectedErrors.Add("MessagePack");

        var request = server.Next();
        // Waits on the popup because the reporter started this upload itself and the test holds no
        // task for it.
        rig.StepUntil(() => rig.PopupTitle == "Upload complete", "the upload's outcome");
        // Leaves time for a second upload to show itself; the check that no request is waiting
        // then proves the failure was sent once.
        rig.Seconds(1);

        var fields = JsonDocument.Parse(request.Body).RootElement.GetProperty("fields");
        Assert.Equal(Convert.ToBase64String(damaged), fields.GetProperty("saveData").GetProperty("bytesValue").GetString());
        Assert.Contains("MessagePack", fields.GetProperty("stackTraceMessage").GetProperty("stringValue").GetString());
        // An upload after a failed load offers the community in place of the Close button that a
        // non-critical upload shows.
        Assert.Equal(["Go to the community", "Enter recovery code"], rig.PopupButtons);
        Assert.Equal(0, server.Waiting);
        // Neither the failed load nor the upload may overwrite the damaged file.
        Assert.Equal(damaged, File.ReadAllBytes(SaveLoadManager.SaveDataPath));
    }

    [Fact]
    public void A_second_upload_reads_the_older_slots_newest_first_and_writes_the_same_document()
    {
        using var server = new LoopbackServer();
        using var rig = new ServicesRig(settings: Root(server.Address), clock: uploadTime);
        // The ring's current slot is 2: its file, then slots 1, 0, 8, ...
        Preferences.SetInt(SaveLoadManager.saveDataSlotKey, 2);
        // Each file holds its own slot number as its single byte, so the base64 text tells which
        // slot a field came from: 2 gives "Ag==", 1 "AQ==", 0 "AA==" and 8 "CA==". Going back from
        // 0 wraps to 8, and the four slots after that have no file, hence four empty values.
        foreach (var slot in new[] { 2, 1, 0, 8 })
            File.WriteAllBytes(SaveLoadManager.GetSaveLoadFilePathName(slot), [(byte)slot]);

        var paths = new List<string>();
        // The second round would start from another slot and send other contents if the first had
        // not put the current slot back to 2.
        for (var i = 0; i < 2; i++)
        {
            var upload = Upload(rig, notCritical: true);
            var request = server.Next();
            rig.StepUntil(() => upload.IsCompleted, "the upload's end");
            paths.Add(request.Path);
            var fields = JsonDocument.Parse(request.Body).RootElement.GetProperty("fields");
            Assert.Equal(
                ["Ag==", "AQ==", "AA==", "CA==", "", "", "", ""],
                Enumerable.Range(0, 8).Select(k => fields.GetProperty(k == 0 ? "saveData" : $"saveData{k}").GetProperty("bytesValue").GetString()));
            Assert.Equal("", fields.GetProperty("stackTraceMessage").GetProperty("stringValue").GetString());
            Assert.Equal(2, SaveLoadManager.GetSaveSlot());
        }
        // Equal paths mean that a repeated upload replaces the same document instead of adding
        // another.
        Assert.Equal(paths[0], paths[1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_upload_shows_the_reason_and_a_critical_one_hands_over_to_the_save_manager(bool notCritical)
    {
        using var server = new LoopbackServer(HttpStatusCode.NotFound);
        using var rig = new ServicesRig(settings: Root(server.Address), clock: uploadTime);

        var upload = Upload(rig, notCritical);
        // Takes the request to be sure that it was sent, and that the failure is the server's 404
        // answer and not a lost connection.
        server.Next();
        rig.StepUntil(() => upload.IsCompleted, "the upload's end");

        Assert.Equal("Not Found", rig.ToastText);
        // The toast appears in both cases, but the failure popup belongs to the non-critical one;
        // a critical failure leaves the popup closed and continues in the save manager, visible
        // here by its warning.
        Assert.Equal(notCritical, rig.PopupIsOpen);
        if (notCritical)
            Assert.Equal("SAVE FILE UPLOAD FAILED: Not Found", rig.PopupMessage);
        else
            Assert.True(rig.HasLogged(LogLevel.Warning, "Critical load errors"));
    }

    [Fact]
    public void A_cancelled_upload_is_a_failure_and_says_so()
    {
        // An address must be configured for the upload to get as far as sending. Nothing is
        // contacted there, since the handler throws first.
        using var rig = new ServicesRig(settings: Root("http://127.0.0.1:9/v1"), clock: uploadTime);
        rig.ExpectedErrors.Add("ERROR: System.Threading.Tasks.TaskCanceledException");
        var reporter = new ErrorReporter { HttpClientFactory = () => new HttpClient(new CancellingHandler()) };
        // This reporter is separate from the rig's own, so it is added to the scene and given a
        // step before it is used.
        rig.Services.Managers.Children.Add(new SceneObject("Cancelling Reporter", rect: false) { Components = { reporter } });
        rig.Step();

        var upload = Start(rig, () => reporter.UploadSaveFileIncidentAsync([], notCriticalError: true));
        rig.StepUntil(() => upload.IsCompleted, "the upload's end");

        Assert.True(rig.PopupIsOpen);
        // The word comes from the exception's message, so the popup has to pass the cause on to
        // the player.
        Assert.Contains("canceled", rig.PopupMessage);
        Assert.NotEqual("Upload complete", rig.PopupTitle);
        Assert.True(rig.HasLogged(LogLevel.Error, "ERROR: System.Threading.Tasks.TaskCanceledException"));
    }

    [Fact]
    public void Without_a_documents_root_nothing_is_sent_and_the_player_is_told()
    {
        using var server = new LoopbackServer();
        using var rig = new ServicesRig(clock: uploadTime);

        var upload = Upload(rig, notCritical: true, new IOException("broken"));
        rig.Step();

        // A missing address is an answered case, not an exception: the task ends normally and the
        // popup carries the explanation.
        Assert.True(upload.IsCompletedSuccessfully);
        Assert.Equal("No address is set up to send save files to.", rig.PopupMessage);
        Assert.Equal(0, server.Waiting);
    }
}
