/*
 * Maps the pointer's position along the object to a value, moves the handle to match and reports
 * changes.
 */
namespace Quillmere.Engine;

/// <summary>A value from 0 to 1, set by dragging along the collider of its object.</summary>
public sealed class Slider(float width, SceneObject handle) : Component, IPointerListener
{
    public event Action<float>? Changed;

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (field == value)
                return;
            field = value;
            PlaceHandle();
            Changed?.Invoke(value);
        }
    }

    /// <summary>
    /// With width 4, a local x of 1 gives 0.75; the setter clamps positions past the ends.
    /// </summary>
    public void OnPointerDrag() => Value = Owner.ToLocal(Pointer.Position).X / width + 0.5f;

    /// <summary>
    /// Value starts at 0, and setting 0 then returns early, so the handle is placed here.
    /// </summary>
    protected internal override void OnCreate() => PlaceHandle();

    private void PlaceHandle() => handle.LocalPosition = handle.LocalPosition with { X = (Value - 0.5f) * width };
}
