namespace QK;

/// <summary>Draws the floating combat words and moves them along their curves. Their widgets are reused by template.</summary>
public sealed partial class HudText
{
    public const string CommonTemplate = "CommonText";

    private const string FallbackTemplate = "RoleHarmText";
    private const int CommonPreloadCount = 10;
    private const int PreloadCount = 3;
    private const float LeastScale = 0.001f;

    private readonly List<Entry> flying = [];
    private readonly Dictionary<string, Queue<Entry>> allUnusedEntryList = [];
    private Panel Self = null!;
    private int counter;

    public void Init(Panel textPanel)
    {
        Self = textPanel;
        PreloadObject();
    }

    /// <summary>Starts a word at a point of the world. A curve kind that has no curve gives none.</summary>
    /// <param name="value">A float is shown as a signed whole number; anything else as its text, or the image of that name.</param>
    public void Add(string template, object value, Vector3 start, int curveKind)
    {
        if (
            !Self.Visible
            || Camera.Main is not { } camera
            || CurvesOf(curveKind) is not { } curves
            || Create(template) is not { } word
        )
            return;

        var text = value is float number ? $"{MathF.Round(number):+0;-0;+0}" : value.ToString() ?? "";
        if (word.label.Child("title") is TextWidget)
            word.label.Text = text;
        else
            word.label.Icon = GUIHelper.GetHudTextPad(text);

        var (curve, from) = ChooseFlight(curves, start, word.label.Size, camera);
        word.Launch(curve, from, camera);
        Move(word);
        flying.Add(word);
    }

    public NewHeadWordsCurve? GetRandomCurve(int curveKind) =>
        CurvesOf(curveKind) is { } curves ? Dice.Pick(curves) : null;

    private static List<NewHeadWordsCurve>? CurvesOf(int curveKind) =>
        SystemManager.database?.GetHeadWordsCurveInfo(curveKind)?.CurveList is { Count: > 0 } curves ? curves : null;

    /// <summary>Moves the words on; one that reaches the interface or the screen's edge is hidden meanwhile.</summary>
    public void OnUpdate(InterfaceClearance clearance)
    {
        for (var i = flying.Count - 1; i >= 0; i--)
        {
            var word = flying[i];
            if (word.Age < 1 && word.gameCamera.Exists())
            {
                Move(word);
                if (clearance.Hides(word.label.StageBounds))
                    word.label.Alpha = 0;
                continue;
            }

            flying.RemoveAt(i);
            AddEntryToCache(word);
        }
    }

    public void OnDisable()
    {
        flying.ForEach(AddEntryToCache);
        flying.Clear();
    }

    public void OnDestroy()
    {
        flying.Clear();
        allUnusedEntryList.Clear();
    }

    private static Vector2 StagePoint(Camera camera, Vector3 point)
    {
        var seen = camera.WorldToViewport(point);
        return new Vector2(seen.X, seen.Y) * Stage.Current.Size;
    }

    private static (Vector3 Right, Vector3 Up) CameraAxes(Camera camera) =>
        (camera.Object.Rotation.Rotate(Vector3.UnitX), camera.Object.Rotation.Rotate(Vector3.UnitY));

    /// <summary>Where a word on the curve is at an age, its offsets being world units along the camera's axes.</summary>
    private static Vector3 PointAt(NewHeadWordsCurve curve, Vector3 start, Vector3 right, Vector3 up, float age) =>
        start + curve.OffsetCurve_x.ValueAt(age) * right + curve.OffsetCurve_y.ValueAt(age) * up;

    private static void Move(Entry word)
    {
        var (age, curve) = (word.Age, word.Curve);
        var point = word.PointAt(age);
        var seen = word.gameCamera!.WorldToViewport(point);
        word.label.Visible = seen.Z > 0;
        word.label.Position = new Vector2(seen.X, seen.Y) * Stage.Current.Size;
        word.label.Alpha = MathF.Min(curve.alphaCurve.ValueAt(age), 1);
        word.label.Scale = new Vector2(MathF.Max(curve.scaleCurve.ValueAt(age), LeastScale));
    }

    /// <summary>Makes a few words of every template before the first fight.</summary>
    private void PreloadObject()
    {
        var rows =
            LoadConfigManager.damageHeadEffectContainer.GetHeadWorldSplitData.GetHeadWorldDataDic.Values.SelectMany(
                styles => styles
            );
        foreach (var template in rows.Select(style => style.WorldHeadEffect.FONT_NAME).Distinct())
        {
            var count = template == CommonTemplate ? CommonPreloadCount : PreloadCount;
            for (var i = 0; i < count && CreateEntry(template) is { } word; i++)
                AddEntryToCache(word);
        }
    }

    private Entry? Create(string template) =>
        allUnusedEntryList.TryGetValue(template, out var idle) && idle.TryDequeue(out var word)
            ? word
            : CreateEntry(template);

    private Entry? CreateEntry(string template)
    {
        if (template == "")
            EngineLog.Error("FontName is null");

        if (Layouts.Create(GUIHelper.GetHudTextPad(template == "" ? FallbackTemplate : template)) is not Label label)
        {
            EngineLog.Error($"FontName is Error {template}");
            return null;
        }

        label.Name = (counter++).ToString();
        Self.AddChild(label);
        return new Entry(label, template);
    }

    private void AddEntryToCache(Entry word)
    {
        word.label.Visible = false;
        if (!allUnusedEntryList.TryGetValue(word.FontName, out var idle))
            allUnusedEntryList[word.FontName] = idle = [];
        idle.Enqueue(word);
    }

    /// <summary>One word's widget, and its flight.</summary>
    private sealed class Entry(Label widget, string template)
    {
        private float time;

        public Label label => widget;

        public string FontName => template;

        public NewHeadWordsCurve Curve { get; private set; } = null!;

        public Camera? gameCamera { get; private set; }

        public Vector3 startPos { get; private set; }

        /// <summary>The camera's right and up when the word started.</summary>
        public Vector3 dir_x { get; private set; }

        public Vector3 dir_y { get; private set; }

        /// <summary>The share of its life that has passed.</summary>
        public float Age => (Clock.Time - time) / Curve.TotalTime;

        public Vector3 PointAt(float age) => HudText.PointAt(Curve, startPos, dir_x, dir_y, age);

        public void Launch(NewHeadWordsCurve curve, Vector3 start, Camera camera)
        {
            (Curve, startPos, gameCamera, time) = (curve, start, camera, Clock.Time);
            (dir_x, dir_y) = CameraAxes(camera);
        }
    }
}
