namespace QKHF;

/// <summary>
/// Drags the model view of a star-array position or a room, carrying its pet's id. While it is dragged the model
/// stands on the stage above everything, so that it follows the finger over the cells drawn after its own; when the
/// drag ends it goes back into its cell where it was.
/// </summary>
public sealed class PetModelDrag
{
    private readonly Widget _model;
    private Container? _home;
    private int _index;

    private PetModelDrag(Widget model)
    {
        _model = model;
        model.Draggable = true;
        model.DragStarted.Set(OnDragStart);
        model.DragEnded.Set(OnDragEnd);
    }

    /// <summary>Makes a cell's model view draggable in this way.</summary>
    public static void Bind(Widget model) => _ = new PetModelDrag(model);

    private void OnDragStart(UiEvent drag)
    {
        drag.PreventDefault();
        if (_model.Data is not long id || _model.Host is not { } home || _model.Stage is not { } stage)
            return;

        (_home, _index) = (home, home.Members.ToList().IndexOf(_model));
        var bounds = _model.StageBounds;
        stage.AddMember(_model);
        _model.SortingOrder = int.MaxValue;
        _model.Size = bounds.Size;
        _model.Position = stage.StageToLocal(bounds.Position);
        _model.StartDrag(id);
    }

    private void OnDragEnd()
    {
        if (_home is { } home)
        {
            _model.SortingOrder = 0;
            home.AddMember(_model, _index);
            _home = null;
        }

        _model.Unpin();
    }
}
