/* Asks a window to close the way a window manager's close button does: a WM_PROTOCOLS client
 * message carrying WM_DELETE_WINDOW. Then reports, in UTC, when the window was unmapped or
 * destroyed.
 *
 *   xclose find PID [TIMEOUT_MS]     prints the mapped top-level window of that process
 *   xclose close WINDOW [TIMEOUT_MS] sends the close, waits for the window to go
 *   xclose watch WINDOW [TIMEOUT_MS] only waits for the window to go (another sends the close)
 *
 * Build: cc -O1 -o xclose xclose.c -lX11 */
#include <X11/Xatom.h>
#include <X11/Xlib.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/time.h>
#include <time.h>
#include <poll.h>

static int ignore_errors(Display *d, XErrorEvent *e) { (void)d; (void)e; return 0; }

static long long now_ms(void)
{
    struct timeval tv;
    gettimeofday(&tv, NULL);
    return (long long)tv.tv_sec * 1000 + tv.tv_usec / 1000;
}

static void stamp(const char *what, unsigned long w)
{
    long long ms = now_ms();
    time_t s = (time_t)(ms / 1000);
    struct tm tm;
    gmtime_r(&s, &tm);
    printf("%02d:%02d:%02d.%03lld %s 0x%lx\n", tm.tm_hour, tm.tm_min, tm.tm_sec, ms % 1000, what, w);
    fflush(stdout);
}

static long window_pid(Display *d, Window w, Atom pid_atom)
{
    Atom type; int format; unsigned long n, after; unsigned char *data = NULL; long pid = -1;
    if (XGetWindowProperty(d, w, pid_atom, 0, 1, False, XA_CARDINAL, &type, &format, &n, &after, &data) == Success
        && data && n == 1 && format == 32)
        pid = (long)*(unsigned long *)data;
    if (data) XFree(data);
    return pid;
}

/* Searches the tree (a window manager puts the client inside its frame). */
static Window find_pid(Display *d, Window w, Atom pid_atom, long pid)
{
    XWindowAttributes a;
    if (window_pid(d, w, pid_atom) == pid && XGetWindowAttributes(d, w, &a) && a.map_state == IsViewable) return w;
    Window root, parent, *kids = NULL; unsigned int n = 0, i;
    if (!XQueryTree(d, w, &root, &parent, &kids, &n)) return 0;
    Window found = 0;
    for (i = 0; i < n && !found; i++) found = find_pid(d, kids[i], pid_atom, pid);
    if (kids) XFree(kids);
    return found;
}

int main(int argc, char **argv)
{
    if (argc < 3) { fprintf(stderr, "usage: xclose find PID [TIMEOUT_MS] | close WINDOW [TIMEOUT_MS]\n"); return 2; }
    long timeout = argc > 3 ? atol(argv[3]) : 10000;
    Display *d = XOpenDisplay(NULL);
    if (!d) { fprintf(stderr, "xclose: no X display (DISPLAY=%s)\n", getenv("DISPLAY") ? getenv("DISPLAY") : ""); return 3; }
    XSetErrorHandler(ignore_errors);
    long long start = now_ms();

    if (strcmp(argv[1], "find") == 0) {
        Atom pid_atom = XInternAtom(d, "_NET_WM_PID", False);
        long pid = atol(argv[2]);
        while (now_ms() - start < timeout) {
            Window w = find_pid(d, DefaultRootWindow(d), pid_atom, pid);
            if (w) { printf("0x%lx\n", w); return 0; }
            struct timespec t = { 0, 20 * 1000 * 1000 };
            nanosleep(&t, NULL);
        }
        fprintf(stderr, "xclose: no mapped window of process %ld\n", pid);
        return 1;
    }

    if (strcmp(argv[1], "close") == 0 || strcmp(argv[1], "watch") == 0) {
        Window w = (Window)strtoul(argv[2], NULL, 0);
        XSelectInput(d, w, StructureNotifyMask);
        XSync(d, False);
        XEvent e;
        memset(&e, 0, sizeof e);
        if (argv[1][0] == 'w') { stamp("watching", w); goto wait; }
        e.xclient.type = ClientMessage;
        e.xclient.window = w;
        e.xclient.message_type = XInternAtom(d, "WM_PROTOCOLS", False);
        e.xclient.format = 32;
        e.xclient.data.l[0] = (long)XInternAtom(d, "WM_DELETE_WINDOW", False);
        e.xclient.data.l[1] = CurrentTime;
        XSendEvent(d, w, False, NoEventMask, &e);
        XFlush(d);
        stamp("sent", w);
    wait:;
        int unmapped = 0;
        while (now_ms() - start < timeout) {
            while (XPending(d)) {
                XNextEvent(d, &e);
                if (e.type == UnmapNotify && e.xunmap.window == w && !unmapped) { unmapped = 1; stamp("unmapped", w); }
                if (e.type == DestroyNotify && e.xdestroywindow.window == w) { stamp("destroyed", w); return 0; }
            }
            struct pollfd p = { ConnectionNumber(d), POLLIN, 0 };
            poll(&p, 1, 10);
        }
        stamp(unmapped ? "still-not-destroyed" : "still-mapped", w);
        return 1;
    }
    fprintf(stderr, "xclose: unknown command %s\n", argv[1]);
    return 2;
}
