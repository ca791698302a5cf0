#pragma vertex
void main()
{
    placeVertex(vertexPosition);
}
