/*
 * Passes five string properties straight through to five labels and stores no text of its own, so
 * a read returns what the label holds at that moment, and a write shows up through the label at
 * once.
 */
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>A table row of five text columns.</summary>
public sealed class Simple5ColumnEntry : Component
{
    public required Label col1 { get; init; }
    public required Label col2 { get; init; }
    public required Label col3 { get; init; }
    public required Label col4 { get; init; }
    public required Label col5 { get; init; }

    public string Col1 { get => col1.Text; set => col1.Text = value; }
    public string Col2 { get => col2.Text; set => col2.Text = value; }
    public string Col3 { get => col3.Text; set => col3.Text = value; }
    public string Col4 { get => col4.Text; set => col4.Text = value; }
    public string Col5 { get => col5.Text; set => col5.Text = value; }
}
