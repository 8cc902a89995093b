using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// The graphics driver's copy of one <see cref="ShapeBatch"/>: a vertex buffer and an index buffer rewritten
/// each frame, grown (never shrunk) when a frame needs more, and drawn one call per run.
/// </summary>
internal sealed unsafe class BatchBuffers : IDisposable
{
    private const int Float = 0x1406, UnsignedByte = 0x1401;
    private const int PositionLocation = 0, NormalLocation = 2, ColourLocation = 3; // Raylib's attribute slots for its default names

    private uint _vertexArray, _vertexBuffer, _indexBuffer;
    private int _vertexCapacity, _indexCapacity;

    /// <summary>Copies the batch in; call before its draws, after the batch is written.</summary>
    public void Upload(ShapeBatch batch)
    {
        if (batch.IsEmpty) return;
        if (batch.Vertices.Length > _vertexCapacity || batch.Indices.Length > _indexCapacity)
            Grow(Math.Max(batch.Vertices.Length, _vertexCapacity * 2), Math.Max(batch.Indices.Length, _indexCapacity * 2));
        // The index buffer belongs to the vertex array: it is bound while the array is, so no other array picks it up.
        Rlgl.EnableVertexArray(_vertexArray);
        fixed (byte* vertices = batch.VertexBytes) Rlgl.UpdateVertexBuffer(_vertexBuffer, vertices, batch.VertexBytes.Length, 0);
        fixed (ushort* indices = batch.Indices) Rlgl.UpdateVertexBufferElements(_indexBuffer, indices, batch.Indices.Length * sizeof(ushort), 0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws what was last uploaded, each run through its shader.</summary>
    public void Draw(ShapeBatch batch, ShapeShaders shaders)
    {
        if (batch.IsEmpty) return;
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.EnableVertexBuffer(_vertexBuffer);
        foreach (var run in batch.Runs)
        {
            shaders.Use(run.Unlit);
            int start = run.FirstVertex * BatchVertex.Size;
            Rlgl.SetVertexAttribute(PositionLocation, 3, Float, false, BatchVertex.Size, start + BatchVertex.PositionOffset);
            Rlgl.SetVertexAttribute(NormalLocation, 3, Float, false, BatchVertex.Size, start + BatchVertex.NormalOffset);
            Rlgl.SetVertexAttribute(ColourLocation, 4, UnsignedByte, true, BatchVertex.Size, start + BatchVertex.ColourOffset);
            Rlgl.DrawVertexArrayElements(run.FirstIndex, run.IndexCount, null);
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        shaders.Done();
    }

    private void Grow(int vertices, int indices)
    {
        Release();
        _vertexCapacity = vertices;
        _indexCapacity = indices;
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, vertices * BatchVertex.Size, true);
        Rlgl.EnableVertexAttribute(PositionLocation);
        Rlgl.EnableVertexAttribute(NormalLocation);
        Rlgl.EnableVertexAttribute(ColourLocation);
        _indexBuffer = Rlgl.LoadVertexBufferElement(null, indices * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    private void Release()
    {
        if (_vertexArray == 0) return;
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        _vertexArray = _vertexBuffer = _indexBuffer = 0;
    }

    public void Dispose() => Release();
}
