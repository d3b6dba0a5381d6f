#ifndef VERTEX
void paint(inout Surface s) {
    paintGround(s);
}
#endif
