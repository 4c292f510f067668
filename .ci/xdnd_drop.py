#!/usr/bin/env python3
"""Drops files onto an X window by the XDND protocol, as a file manager does, through libX11 alone.
Usage: xdnd_drop.py WINDOW-ID X Y FILE..."""
import ctypes, ctypes.util, sys, time, urllib.parse, os

x11 = ctypes.CDLL(ctypes.util.find_library("X11"))
Window = Atom = Time = ctypes.c_ulong

class XClientMessageEvent(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("window", Window), ("message_type", Atom),
                ("format", ctypes.c_int), ("l", ctypes.c_long * 5)]

class XSelectionRequestEvent(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("owner", Window), ("requestor", Window),
                ("selection", Atom), ("target", Atom), ("property", Atom), ("time", Time)]

class XSelectionEvent(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("requestor", Window), ("selection", Atom),
                ("target", Atom), ("property", Atom), ("time", Time)]

class XEvent(ctypes.Union):
    _fields_ = [("type", ctypes.c_int), ("xclient", XClientMessageEvent),
                ("xselectionrequest", XSelectionRequestEvent), ("xselection", XSelectionEvent),
                ("pad", ctypes.c_long * 24)]

x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
x11.XInternAtom.restype = Atom
x11.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x11.XDefaultRootWindow.restype = Window
x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x11.XCreateSimpleWindow.restype = Window
x11.XCreateSimpleWindow.argtypes = [ctypes.c_void_p, Window, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint, ctypes.c_uint, ctypes.c_ulong, ctypes.c_ulong]
x11.XSetSelectionOwner.argtypes = [ctypes.c_void_p, Atom, Window, Time]
x11.XSendEvent.argtypes = [ctypes.c_void_p, Window, ctypes.c_int, ctypes.c_long, ctypes.POINTER(XEvent)]
x11.XChangeProperty.argtypes = [ctypes.c_void_p, Window, Atom, Atom, ctypes.c_int, ctypes.c_int, ctypes.c_char_p, ctypes.c_int]
x11.XNextEvent.argtypes = [ctypes.c_void_p, ctypes.POINTER(XEvent)]
x11.XPending.argtypes = [ctypes.c_void_p]
x11.XFlush.argtypes = [ctypes.c_void_p]

target, px, py = int(sys.argv[1], 0), int(sys.argv[2]), int(sys.argv[3])
files = sys.argv[4:]
payload = "".join("file://" + urllib.parse.quote(os.path.abspath(f)) + "\r\n" for f in files).encode()

d = x11.XOpenDisplay(None)
A = lambda n: x11.XInternAtom(d, n.encode(), 0)
root = x11.XDefaultRootWindow(d)
src = x11.XCreateSimpleWindow(d, root, 0, 0, 1, 1, 0, 0, 0)
x11.XSetSelectionOwner(d, A("XdndSelection"), src, 0)

def send(kind, l):
    e = XEvent()
    e.xclient.type = 33  # ClientMessage
    e.xclient.window = target
    e.xclient.message_type = A(kind)
    e.xclient.format = 32
    for i, v in enumerate(l): e.xclient.l[i] = v
    x11.XSendEvent(d, target, 0, 0, ctypes.byref(e))
    x11.XFlush(d)

uri = A("text/uri-list")
send("XdndEnter", [src, 5 << 24, uri, 0, 0])
send("XdndPosition", [src, 0, (px << 16) | py, 0, A("XdndActionCopy")])
deadline = time.time() + 10
dropped = finished = False
while time.time() < deadline and not finished:
    if not x11.XPending(d):
        time.sleep(0.01)
        continue
    e = XEvent()
    x11.XNextEvent(d, ctypes.byref(e))
    if e.type == 33 and e.xclient.message_type == A("XdndStatus") and not dropped:
        print("status: accepts" if e.xclient.l[1] & 1 else "status: refuses")
        send("XdndDrop", [src, 0, 0, 0, 0])
        dropped = True
    elif e.type == 30:  # SelectionRequest
        r = e.xselectionrequest
        x11.XChangeProperty(d, r.requestor, r.property, r.target, 8, 0, payload, len(payload))
        n = XEvent()
        n.xselection.type = 31  # SelectionNotify
        n.xselection.requestor, n.xselection.selection = r.requestor, r.selection
        n.xselection.target, n.xselection.property, n.xselection.time = r.target, r.property, r.time
        x11.XSendEvent(d, r.requestor, 0, 0, ctypes.byref(n))
        x11.XFlush(d)
        print("data sent")
    elif e.type == 33 and e.xclient.message_type == A("XdndFinished"):
        finished = True
        print("finished")
sys.exit(0 if finished else 1)
